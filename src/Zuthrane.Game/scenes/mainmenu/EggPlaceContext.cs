using Zuthrane.Engine;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>One of the fifteen egg places on the world tree.</summary>
public class EggPlaceContext : Context
{
    [PropertyName("UserEggId")] private readonly Property<long> _userEggId = new();
    [PropertyName("UserEggPlaceIndex")] private readonly Property<int> _userEggPlaceIndex = new();
    [PropertyName("RewardItemId")] private readonly Property<int> _rewardItemId = new();
    [PropertyName("UserTokenMonsterId")] private readonly Property<long> _userTokenMonsterId = new();
    [PropertyName("AssetPath")] private readonly Property<string?> _assetPath = new();
    [PropertyName("Rarity")] private readonly Property<int> _rarity = new();
    [PropertyName("IncubateRate")] private readonly Property<float> _incubateRate = new();
    [PropertyName("IncubateTime")] private readonly Property<TimeSpan> _incubateTime = new();
    [PropertyName("IsBlank")] private readonly Property<bool> _isBlank = new();
    [PropertyName("IsDummy")] private readonly Property<bool> _isDummy = new();
    [PropertyName("CanIncubate")] private readonly Property<bool> _canIncubate = new();
    [PropertyName("EggAnchor")] private readonly Property<LayoutBox?> _eggAnchor = new();
    [PropertyName("FXAnchor")] private readonly Property<LayoutBox?> _fxAnchor = new();
    [PropertyName("IsSelected")] private readonly Property<bool> _isSelected = new();
    [PropertyName("FXHatcing")] private readonly Property<SceneObject?> _fxHatching = new();

    /// <summary>Set while the egg may be tapped, none otherwise; one handler serves every place.</summary>
    public Action<EggPlaceContext>? TouchEgg;

    // The server's ids are 64-bit; the place keeps the id whole.
    public long UserEggId { get => _userEggId.Value; set => _userEggId.Value = value; }

    public int UserEggPlaceIndex { get => _userEggPlaceIndex.Value; set => _userEggPlaceIndex.Value = value; }

    public int RewardItemId { get => _rewardItemId.Value; set => _rewardItemId.Value = value; }

    /// <summary>The token monster the egg holds; 0 or less for none.</summary>
    public long UserTokenMonsterId { get => _userTokenMonsterId.Value; set => _userTokenMonsterId.Value = value; }

    public string? AssetPath { get => _assetPath.Value; set => _assetPath.Value = value; }

    public int Rarity { get => _rarity.Value; set => _rarity.Value = value; }

    public float IncubateRate { get => _incubateRate.Value; set => _incubateRate.Value = value; }

    public TimeSpan IncubateTime { get => _incubateTime.Value; set => _incubateTime.Value = value; }

    /// <summary>The place shows no egg.</summary>
    public bool IsBlank { get => _isBlank.Value; set => _isBlank.Value = value; }

    /// <summary>The place holds no server egg.</summary>
    public bool IsDummy { get => _isDummy.Value; set => _isDummy.Value = value; }

    public bool CanIncubate { get => _canIncubate.Value; set => _canIncubate.Value = value; }

    public LayoutBox? EggAnchor { get => _eggAnchor.Value; set => _eggAnchor.Value = value; }

    /// <summary>Where the effects of this place are created.</summary>
    public LayoutBox? FXAnchor { get => _fxAnchor.Value; set => _fxAnchor.Value = value; }

    public bool IsSelected { get => _isSelected.Value; set => _isSelected.Value = value; }

    public SceneObject? FxHatching { get => _fxHatching.Value; set => _fxHatching.Value = value; }

    [EventMethod] public void OnTouchEgg(EggPlaceContext context) => TouchEgg?.Invoke(context);
}
