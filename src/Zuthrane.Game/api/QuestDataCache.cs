using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Api;

// Quests seen, the player's quest records, the run in progress and the choices the quest screens hand each other.
public class QuestDataCache
{
    private readonly int _hardDungeonLastQuestId = 70;
    private int _selectedUserMonsterPartyId;
    private int _currentWaveCount;
    private int _selectedQuestId;
    private int _selectedQuestNeedEnergy;
    private int _nextQuestId;
    private UserQuestProgressModel? _currentUserQuestProgress;
    private readonly KeyedRecordList<int, QuestModel> _quests = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, UserQuestModel> _userQuests = new(r => r.id, (c, r) => c.Update(r));
    private RewadItemModel[]? _selectedQuestRewardItems;
    private QuestFromType _questSelect = QuestFromType.MainMenu;

    // The last quest of the hard dungeon: its first clear asks the player for a store review.
    public int HardDungeonLastQuestId => _hardDungeonLastQuestId;

    public int SelectedUserMonsterPartyId => _selectedUserMonsterPartyId;

    public int SelectedQuestId => _selectedQuestId;

    public int NextQuestId => _nextQuestId;

    public int SelectedQuestNeedEnergy => _selectedQuestNeedEnergy;

    public int CurrentWaveCount => _currentWaveCount;

    public UserQuestProgressModel? CurrentUserQuestProgress => _currentUserQuestProgress;

    public RewadItemModel[]? SelectedQuestRewardItems => _selectedQuestRewardItems;

    public QuestFromType QuestSelect => _questSelect;

    public void UpdateSelectedMosnterPartyId(int id) => _selectedUserMonsterPartyId = id;

    public void UpdateCurrentWaveCount(int count) => _currentWaveCount = count;

    public void UpdateSelectedQuestId(int questId) => _selectedQuestId = questId;

    public void UpdateNextQuestId(int questId) => _nextQuestId = questId;

    public void UpdateSelectedQuestNeedEnergy(int questNeedEnergy) => _selectedQuestNeedEnergy = questNeedEnergy;

    public void UpdateQuestSelect(QuestFromType type) => _questSelect = type;

    // Keeps the record itself, not a copy.
    public void UpdateCurrentUserQuestProgress(UserQuestProgressModel? userQuestProgress) =>
        _currentUserQuestProgress = userQuestProgress;

    // Keeps the array itself: a later change to it is seen through SelectedQuestRewardItems.
    public void UpdateSelectedClearRewardItems(RewadItemModel[]? items) => _selectedQuestRewardItems = items;

    // A quest the answer did not carry (a stand-in for a missing key) is not merged as quest 0.
    public void UpdateQuest(QuestModel? quest)
    {
        if (ModelPresence.IsPresent(quest))
        {
            _quests.Merge(quest);
        }
    }

    public void UpdateQuests(QuestModel[]? quests)
    {
        if (quests is null)
        {
            return;
        }
        foreach (var quest in quests)
        {
            UpdateQuest(quest);
        }
    }

    public void UpdateUserQuest(UserQuestModel[]? userQuests) => _userQuests.Merge(userQuests);

    public QuestModel? GetQuest(int id) => _quests.Get(id);

    public UserQuestModel? GetUserQuest(int id) => _userQuests.Get(id);

    public UserQuestModel? GetUserQuestByQuestId(int id)
    {
        foreach (var userQuest in _userQuests.Records)
        {
            if (userQuest.questId == id)
            {
                return userQuest;
            }
        }
        return null;
    }
}
