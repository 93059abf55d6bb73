/*
 * Holds the three states of the monster book and the data they pass to each other. The scene sets
 * the menus and the return scene, Init fills the counts, records, monsters and list context, and
 * List and Detail read them.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Dictionary;

/// <summary>The monster book's machine and what its states share.</summary>
public sealed class DictionaryStateManager : StateManager<DictionaryStateManager, DictionaryStateType>
{
    public int HasMonsterCount { get; set; }

    public int MaxMonsterCount { get; set; }

    public UserMonsterBookModel[] UserMonsterBooks { get; set; } = [];

    public MonsterModel[] Monsters { get; set; } = [];

    public DictionaryContext? DictionaryContext { get; set; }

    public DictionaryMonsterDetailContext? DictionaryMonsterDetailContext { get; set; }

    public ContextBehaviour? DictionaryMenu { get; set; }

    public ContextBehaviour? DictionaryDetailMenu { get; set; }

    public SceneType fromSceneType { get; set; } = SceneType.MainMenu;

    public override void Create()
    {
        base.Create();
        // Each state is created once and reused on later visits, so a state must reset its own
        // fields in OnEnter.
        Register(DictionaryStateType.Init, new DictionaryStateInit(this));
        Register(DictionaryStateType.List, new DictionaryStateList(this));
        Register(DictionaryStateType.Detail, new DictionaryStateDetail(this));
    }
}
