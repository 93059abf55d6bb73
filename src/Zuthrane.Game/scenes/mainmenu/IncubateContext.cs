/*
 * Carries the data and button callbacks that pass between IncubateScene and the view built by
 * IncubateView. The scene fills a new context, subscribes to its callbacks and then binds it to
 * the view. The view finds values by the PropertyName strings and raises commands by the
 * EventMethod strings, so a string changed here must be changed in the view too.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>The incubation presentation: the egg, the monster it gave and the skip and OK buttons.</summary>
public class IncubateContext : Context
{
    public const string OpenEventName = "Open";
    public const string CloseEventName = "Close";

    [PropertyName("MonsterId")] private readonly Property<int> _monsterId = new();
    [PropertyName("Name")] private readonly Property<string?> _name = new("");
    [PropertyName("EggRarity")] private readonly Property<int> _eggRarity = new();
    [PropertyName("Rarity")] private readonly Property<int> _rarity = new();
    [PropertyName("IsToken")] private readonly Property<bool> _isToken = new();
    [PropertyName("AssetName")] private readonly Property<string?> _assetName = new("");
    [PropertyName("EggAssetName")] private readonly Property<string?> _eggAssetName = new();
    /// <summary>
    /// False until IncubateScene has seen the animation through. The view shows Skip while it is
    /// false and OK once it is true, so the two buttons never appear together.
    /// </summary>
    [PropertyName("IsAfterAnimation")] private readonly Property<bool> _isAfterAnimation = new();

    public Action? OnSkipEvent;
    public Action? OnOKEvent;
    public Action? OnAnimateEndEvent;

    public int MonsterId { get => _monsterId.Value; set => _monsterId.Value = value; }

    public string? Name { get => _name.Value; set => _name.Value = value; }

    public int EggRarity { get => _eggRarity.Value; set => _eggRarity.Value = value; }

    public int Rarity { get => _rarity.Value; set => _rarity.Value = value; }

    public bool IsToken { get => _isToken.Value; set => _isToken.Value = value; }

    public string? AssetName { get => _assetName.Value; set => _assetName.Value = value; }

    public string? EggAssetName { get => _eggAssetName.Value; set => _eggAssetName.Value = value; }

    public bool IsAfterAnimation { get => _isAfterAnimation.Value; set => _isAfterAnimation.Value = value; }

    /// <summary>
    /// Passes the callback along with the "Play" event; whatever handles that event decides when to
    /// call it.
    /// </summary>
    public void PlayAnimate(Action callback) => Invoke("Play", callback);

    /// <summary>
    /// The view raises "SelectSkip", not the method's name. With no subscriber the press does
    /// nothing.
    /// </summary>
    [EventMethod("SelectSkip")] public void OnSkip() => OnSkipEvent?.Invoke();
    [EventMethod("SelectOK")] public void OnOK() => OnOKEvent?.Invoke();
    [EventMethod("AnimateEnd")] public void OnAnimateEnd() => OnAnimateEndEvent?.Invoke();
}
