/*
 * Holds what the mission list shows and relays its taps. MissionStateInit creates and binds one
 * instance, and MissionStateMain then attaches handlers, loads pages into Missions and updates the
 * counters. The instance outlives a visit to the reward state, so the chosen tab is still set when
 * the list comes back.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Mission;

/// <summary>The mission list: the shown page's rows, the tab and the page counters.</summary>
public class MissionSceneContext : Context
{
    [PropertyName("Missions")] private readonly Collection<MissionContext> _missions = new();
    /// <summary>
    /// Also an input: LoadPage sends this tab's number to the server, so it must be set before a
    /// load starts.
    /// </summary>
    [PropertyName("CurrentMissionType")] private readonly Property<MissionType> _currentMissionType = new(MissionType.Daily);
    [PropertyName("IsEmpty")] private readonly Property<bool> _isEmpty = new();
    /// <summary>
    /// The page number the server reported, for display; the page being requested is kept in
    /// MissionStateManager.PageNum.
    /// </summary>
    [PropertyName("PageNum")] private readonly Property<int> _pageNum = new(1);
    /// <summary>
    /// The upper limit for the Next button, refreshed by a page load and by a received reward.
    /// </summary>
    [PropertyName("MaxPageNum")] private readonly Property<int> _maxPageNum = new(1);
    [PropertyName("MISSION_TEXT1")] private readonly Property<string> _missionText1 = new("");
    [PropertyName("MISSION_TEXT2")] private readonly Property<string> _missionText2 = new("");
    [PropertyName("MISSION_TEXT5")] private readonly Property<string> _missionText5 = new("");

    public Action? SelectDaily;
    public Action? SelectMain;
    public Action? SelectBack;
    public Action? SelectNext;
    public Action? SelectPrev;
    public Action<MissionContext>? SelectMission;

    public Collection<MissionContext> Missions => _missions;
    public MissionType CurrentMissionType { get => _currentMissionType.Value; set => _currentMissionType.Value = value; }
    public bool IsEmpty { get => _isEmpty.Value; set => _isEmpty.Value = value; }
    public int PageNum { get => _pageNum.Value; set => _pageNum.Value = value; }
    public int MaxPageNum { get => _maxPageNum.Value; set => _maxPageNum.Value = value; }
    public string MISSION_TEXT1 { get => _missionText1.Value; set => _missionText1.Value = value; }
    public string MISSION_TEXT2 { get => _missionText2.Value; set => _missionText2.Value = value; }
    public string MISSION_TEXT5 { get => _missionText5.Value; set => _missionText5.Value = value; }

    [EventMethod] public void OnSelectDaily() => SelectDaily?.Invoke();
    [EventMethod] public void OnSelectMain() => SelectMain?.Invoke();
    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();
    [EventMethod] public void OnSelectNext() => SelectNext?.Invoke();
    [EventMethod] public void OnSelectPrev() => SelectPrev?.Invoke();
    /// <summary>
    /// Rows receive this method as their own SelectMission delegate, so a tap on a row arrives here
    /// with the row as argument.
    /// </summary>
    [EventMethod] public void OnSelectMission(MissionContext mission) => SelectMission?.Invoke(mission);
}
