using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Dictionary;

/// <summary>The book's list: how many kinds the player owned out of all, and one row per kind in book order.</summary>
public class DictionaryContext : Context
{
    [PropertyName("Progress")] private readonly Property<int> _progress = new();
    [PropertyName("ProgressMax")] private readonly Property<int> _progressMax = new();
    [PropertyName("ProgressRate")] private readonly Property<float> _progressRate = new();
    [PropertyName("Monsters")] private readonly Collection<DictionaryMonsterContext> _monsters = new();
    [PropertyName("MISSION_TITLE")] private readonly Property<string> _missionTitle = new("");

    public Action? SelectBack;
    public Action? SelectMission;

    public int Progress { get => _progress.Value; set => _progress.Value = value; }
    public int ProgressMax { get => _progressMax.Value; set => _progressMax.Value = value; }
    public float ProgressRate { get => _progressRate.Value; set => _progressRate.Value = value; }
    public Collection<DictionaryMonsterContext> Monsters => _monsters;

    /// <summary>The missions button's label, in the player's language.</summary>
    public string MissionTitle { get => _missionTitle.Value; set => _missionTitle.Value = value; }

    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();
    [EventMethod] public void OnSelectMission() => SelectMission?.Invoke();
}
