using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>The quest scene's states and what they hand each other: the dungeon shown and the three views.</summary>
public class QuestStateManager : StateManager<QuestStateManager, QuestStateType>
{
    public DungeonModel[] Dungeons { get; set; } = [];
    public QuestModel[] Quests { get; set; } = [];
    public ulong DungeonId { get; set; }
    public int PageNum { get; set; }
    public int MaxPageNum { get; set; }
    public ContextBehaviour? QuestDungeonListMenu { get; set; }
    public ContextBehaviour? QuestMenu { get; set; }
    public ContextBehaviour? QuestDetailMenu { get; set; }
    public QuestDungeonListContext? QuestDungeonListContext { get; set; }
    public QuestSceneContext? QuestSceneContext { get; set; }
    public QuestDetailContext? QuestDetailContext { get; set; }

    /// <summary>The detail was opened from the quest list, which stays as it is behind it.</summary>
    public bool ToStateDetail { get; set; }

    /// <summary>Whether the interactive tutorial is at its quest step; the tutorial rebuilds party 1 then.</summary>
    public Func<bool> IsQuestTutorial { get; set; } = () => QuestTutorial.IsQuestStep;

    public override void Create()
    {
        base.Create();
        Register(QuestStateType.Init, new QuestStateInit(this));
        Register(QuestStateType.DungeonList, new QuestStateDungeonList(this));
        Register(QuestStateType.Main, new QuestStateMain(this));
        Register(QuestStateType.Detail, new QuestStateDetail(this));
    }
}
