/*
 * Carries one mission from the server's reply to the list and on to the reward step.
 * MissionStateMain.BuildRow fills it, MissionView.Row shows it through the PropertyName keys, and
 * MissionStateReward reads it again when the reward is claimed. A tap runs OnSelectMission, which
 * hands this same object to the SelectMission delegate, so the receiver needs no lookup by id.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Mission;

/// <summary>One mission row: its progress, reward and expiry; its button passes the row itself.</summary>
public class MissionContext : Context
{
    /// <summary>
    /// The master data's id, used for analytics; the claim request sends UserMissionId instead, so
    /// the two must not be swapped.
    /// </summary>
    [PropertyName("MissionId")] private readonly Property<int> _missionId = new();
    [PropertyName("UserMissionId")] private readonly Property<ulong> _userMissionId = new();
    [PropertyName("Title")] private readonly Property<string> _title = new("");
    [PropertyName("Progress")] private readonly Property<int> _progress = new();
    [PropertyName("ProgressMax")] private readonly Property<int> _progressMax = new();
    /// <summary>
    /// A fraction, not a percentage: 0.75 is shown as 75% by the view's format. It is not clamped,
    /// so a count above the requirement gives more than 1.
    /// </summary>
    [PropertyName("ProgressRate")] private readonly Property<float> _progressRate = new();
    [PropertyName("ItemType")] private readonly Property<ResourceType> _itemType = new();
    [PropertyName("IconPathName")] private readonly Property<string> _iconPathName = new("");
    [PropertyName("ItemCount")] private readonly Property<int> _itemCount = new();
    [PropertyName("IsComplete")] private readonly Property<bool> _isComplete = new();
    /// <summary>
    /// The server's own expiry text, kept because MissionStateReward tests it against the clock;
    /// ExpireAt is the display form and is not meant for comparison.
    /// </summary>
    [PropertyName("UtcExpireAt")] private readonly Property<string> _utcExpireAt = new("");
    [PropertyName("ExpireAt")] private readonly Property<string> _expireAt = new("");
    /// <summary>
    /// Guards the expiry values: while false, the two expiry texts stay empty and
    /// MissionStateReward skips its expiry test.
    /// </summary>
    [PropertyName("IsExistExpireAt")] private readonly Property<bool> _isExistExpireAt = new();
    [PropertyName("EXPIRE_AT_TEXT")] private readonly Property<string> _expireAtText = new("");
    [PropertyName("MISSION_TEXT4")] private readonly Property<string> _missionText4 = new("");

    /// <summary>
    /// LoadPage points this at the list context's OnSelectMission, which passes the tap on to the
    /// current state.
    /// </summary>
    public Action<MissionContext>? SelectMission;

    public int MissionId { get => _missionId.Value; set => _missionId.Value = value; }
    public ulong UserMissionId { get => _userMissionId.Value; set => _userMissionId.Value = value; }
    public string Title { get => _title.Value; set => _title.Value = value; }
    public int Progress { get => _progress.Value; set => _progress.Value = value; }
    public int ProgressMax { get => _progressMax.Value; set => _progressMax.Value = value; }
    public float ProgressRate { get => _progressRate.Value; set => _progressRate.Value = value; }
    public ResourceType ItemType { get => _itemType.Value; set => _itemType.Value = value; }
    public string IconPathName { get => _iconPathName.Value; set => _iconPathName.Value = value; }
    public int ItemCount { get => _itemCount.Value; set => _itemCount.Value = value; }
    public bool IsComplete { get => _isComplete.Value; set => _isComplete.Value = value; }
    public string UtcExpireAt { get => _utcExpireAt.Value; set => _utcExpireAt.Value = value; }
    public string ExpireAt { get => _expireAt.Value; set => _expireAt.Value = value; }
    public bool IsExistExpireAt { get => _isExistExpireAt.Value; set => _isExistExpireAt.Value = value; }
    public string EXPIRE_AT_TEXT { get => _expireAtText.Value; set => _expireAtText.Value = value; }
    public string MISSION_TEXT4 { get => _missionText4.Value; set => _missionText4.Value = value; }

    [EventMethod]
    public void OnSelectMission() => SelectMission?.Invoke(this);
}
