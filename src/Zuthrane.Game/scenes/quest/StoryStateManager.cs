/*
 * Holds the data the two story states share: StoryScene sets the window, animator and group before
 * Init, StoryStateInit adds the context and pages, and StoryStateMain plays them.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>The opening story: its pages from the server, shown one after the other.</summary>
public class StoryStateManager : StateManager<StoryStateManager, StoryStateType>
{
    public ContextBehaviour? StoryWindow { get; set; }
    public StoryContext? StoryContext { get; set; }
    public TextLabelStoryAnimator? TextLabelAnimator { get; set; }
    public StoryGroup StoryGroup { get; set; } = StoryGroup.CreateAccount;
    public List<StoryModel> Stories { get; set; } = [];

    public override void Create()
    {
        base.Create();
        // Each state gets this manager as its Owner, through which it reaches the shared data.
        Register(StoryStateType.Init, new StoryStateInit(this));
        Register(StoryStateType.Main, new StoryStateMain(this));
    }
}
