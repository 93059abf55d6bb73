using Zuthrane.Game.Api;
using Zuthrane.Game.App.Services.Sharing;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// The reveal of what came out of an egg: the egg, the monster (or a gacha item) and the skip, OK and share buttons.
/// One kind serves every screen that hatches (home, quest result, PvP reward, gacha); each owns its own.
/// </summary>
public class HatchedMonsterContext : Context
{
    public const string OpenEventName = "Open";
    public const string CloseEventName = "Close";

    [PropertyName("PerformanceEggRarity")] private readonly Property<int> _performanceEggRarity = new();
    [PropertyName("PerformanceEggAssetName")] private readonly Property<string?> _performanceEggAssetName = new("");
    [PropertyName("PerformanceZuthrAssetName")] private readonly Property<string?> _performanceZuthrAssetName = new("");
    [PropertyName("PerformanceIsToken")] private readonly Property<bool> _performanceIsToken = new();
    [PropertyName("PerformanceMonsterRarity")] private readonly Property<int> _performanceMonsterRarity = new();
    [PropertyName("PerformanceMonsterName")] private readonly Property<string?> _performanceMonsterName = new("");
    [PropertyName("PerformanceMonsterAssetName")] private readonly Property<string?> _performanceMonsterAssetName = new("");
    [PropertyName("PerformanceMonsterId")] private readonly Property<int> _performanceMonsterId = new();
    [PropertyName("PerformanceItemAssetName")] private readonly Property<string?> _performanceItemAssetName = new("");
    [PropertyName("IsAfterAnimation")] private readonly Property<bool> _isAfterAnimation = new();
    [PropertyName("IsNew")] private readonly Property<bool> _isNew = new();
    [PropertyName("ShowRare")] private readonly Property<bool> _showRare = new();
    [PropertyName("IsItem")] private readonly Property<bool> _isItem = new();
    [PropertyName(nameof(HATCH_TEXT))] private readonly Property<string?> _hatchText = new();
    [PropertyName("SKIP")] private readonly Property<string?> _skip = new();
    [PropertyName("OK")] private readonly Property<string?> _ok = new();
    [PropertyName("SHARE_TEXT")] private readonly Property<string?> _shareText = new();

    public Action? SelectSkip;
    public Action? SelectGachaSkip;
    public Action? SelectOK;
    public Action? SelectShare;

    public int PerformanceEggRarity { get => _performanceEggRarity.Value; set => _performanceEggRarity.Value = value; }

    public string? PerformanceEggAssetName { get => _performanceEggAssetName.Value; set => _performanceEggAssetName.Value = value; }

    public string? PerformanceZuthrAssetName { get => _performanceZuthrAssetName.Value; set => _performanceZuthrAssetName.Value = value; }

    public bool PerformanceIsToken { get => _performanceIsToken.Value; set => _performanceIsToken.Value = value; }

    public int PerformanceMonsterRarity { get => _performanceMonsterRarity.Value; set => _performanceMonsterRarity.Value = value; }

    public string? PerformanceMonsterName { get => _performanceMonsterName.Value; set => _performanceMonsterName.Value = value; }

    public string? PerformanceMonsterAssetName { get => _performanceMonsterAssetName.Value; set => _performanceMonsterAssetName.Value = value; }

    public int PerformanceMonsterId { get => _performanceMonsterId.Value; set => _performanceMonsterId.Value = value; }

    public string? PerformanceItemAssetName { get => _performanceItemAssetName.Value; set => _performanceItemAssetName.Value = value; }

    /// <summary>The reveal has ended; the view shows the OK and share buttons.</summary>
    public bool IsAfterAnimation { get => _isAfterAnimation.Value; set => _isAfterAnimation.Value = value; }

    public bool IsNew { get => _isNew.Value; set => _isNew.Value = value; }

    public bool ShowRare { get => _showRare.Value; set => _showRare.Value = value; }

    public bool IsItem { get => _isItem.Value; set => _isItem.Value = value; }

    public string? HATCH_TEXT { get => _hatchText.Value; set => _hatchText.Value = value; }

    public string? SKIP { get => _skip.Value; set => _skip.Value = value; }

    public string? OK { get => _ok.Value; set => _ok.Value = value; }

    public string? SHARE_TEXT { get => _shareText.Value; set => _shareText.Value = value; }

    /// <summary>Plays the reveal; <paramref name="completed"/> runs when it ends. The rarity's own animation follows.</summary>
    public void PlayAnimate(Action completed)
    {
        Invoke("Play", completed);
        Invoke("PlayRarity", new Action(() => { }));
    }

    /// <summary>The reveal's speed: 1 at first; a skip raises it.</summary>
    public float AnimationSpeed { get; private set; } = 1f;

    /// <summary>1 plays at normal speed; a large value hurries the animation to its end.</summary>
    public void ChangeSpeedAnimate(float speed)
    {
        AnimationSpeed = speed;
        Invoke("Skip", speed);
    }

    [EventMethod] public void OnSelectSkip() => SelectSkip?.Invoke();
    [EventMethod] public void OnSelectGachaSkip() => SelectGachaSkip?.Invoke();
    [EventMethod] public void OnSelectOK() => SelectOK?.Invoke();
    [EventMethod] public void OnSelectShare() => SelectShare?.Invoke();

    /// <summary>Shares the kind of monster the performance shows (every screen's share button does this).</summary>
    public void ShareShownMonster()
    {
        if (ApiDataCache.Instance.Master.GetMonster(PerformanceMonsterId) is { } monster)
        {
            SnsShareManager.Instance.ShareGetMonster(monster);
        }
    }
}
