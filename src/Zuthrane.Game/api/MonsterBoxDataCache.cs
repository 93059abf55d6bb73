/*
 * Keeps the outcome of a monster growth or item use in memory so that later steps can read it.
 * Each value has a plain setter and getter, with no events and no checks between values. Nothing
 * resets them together: a value lasts until its own setter is called again, so whoever starts a
 * new result has to write each value that will be read, false and 0 included.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Api;

// What the last growth or item use produced, for the result sequence of the monster box.
public class MonsterBoxDataCache
{
    /// <summary>
    /// Replaced on each update, not added up: updates with 3 and then 2 leave 2.
    /// </summary>
    private int _skillLevelTotalTimes;
    private int _additionalLevel;
    private bool _isExistLevelPerformance;
    private bool _isExistSkillLevelPerformance;
    private bool _isExistLimitOverPerformance;
    private bool _isAlreadyLevelMax;
    /// <summary>
    /// Null until first set; the grow call stores an empty array when the server sends no list.
    /// </summary>
    private int[]? _skillLevelSuccess;
    private int _totalCount;
    private bool _usingItem;
    /// <summary>
    /// Holds the enum's zero value until SetSuccessType is first called.
    /// </summary>
    private MonsterGrowSuccessType _successType;

    public int SkillLevelTotalTimes => _skillLevelTotalTimes;

    public void UpdateSkillLevelTotalTimes(int times) => _skillLevelTotalTimes = times;

    public int AdditionalLevel => _additionalLevel;

    public void UpdateAdditionalLevel(int level) => _additionalLevel = level;

    public int TotalCount => _totalCount;

    /// <summary>
    /// Called with the server's count on each successful monster box detail answer.
    /// </summary>
    public void UpdateTotalCount(int totalCount) => _totalCount = totalCount;

    public bool GetIsExistLevelPerformance() => _isExistLevelPerformance;

    public void SetIsExistLevelPerformance(bool isExistLevelPerformance) => _isExistLevelPerformance = isExistLevelPerformance;

    public bool GetIsExistSkillLevelPerformance() => _isExistSkillLevelPerformance;

    public void SetIsExistSkillLevelPerformance(bool isExistSkillLevelPerformance) =>
        _isExistSkillLevelPerformance = isExistSkillLevelPerformance;

    public bool GetIsExistLimitOverPerformance() => _isExistLimitOverPerformance;

    public void SetIsExistLimitOverPerformance(bool isExistLimitOverPerformance) =>
        _isExistLimitOverPerformance = isExistLimitOverPerformance;

    public bool GetIsAlreadyLevelMax() => _isAlreadyLevelMax;

    public void SetIsAlreadyLevelMax(bool isAlreadyLevelMax) => _isAlreadyLevelMax = isAlreadyLevelMax;

    // Per skill-level attempt, the result value the server sent; the array itself is kept.
    public int[]? GetSkillLevelSuccess() => _skillLevelSuccess;

    public void UpdateSkillLevelSuccess(int[]? skillLevelSuccess) => _skillLevelSuccess = skillLevelSuccess;

    public bool GetUsingItem() => _usingItem;

    public void SetUsingItem(bool usingItem) => _usingItem = usingItem;

    public MonsterGrowSuccessType GetSuccessType() => _successType;

    public void SetSuccessType(MonsterGrowSuccessType successType) => _successType = successType;
}
