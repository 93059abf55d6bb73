using System.Collections;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App.Assets;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>
/// The battle's visual effects: each loaded once and pooled, a copy handed out per use that plays itself and goes
/// back to the pool when it has ended. Number and miss effects are drawn as text and are always there; every other
/// effect is a picture from the bundle "VisualEffects/Prefabs/" + its name. A failed load is not remembered: the
/// next load of the name tries again.
/// </summary>
public sealed class VisualEffectManager
{
    public const string SmallDamage = "VFXSmallDamage";
    public const string MidiumDamage = "VFXMidiumDamage";
    public const string LargeDamage = "VFXLargeDamage";
    public const string Heal = "VFXHeal";
    public const string Miss = "VFXMiss";

    private static readonly Dictionary<string, Color> NumberColors = new()
    {
        [SmallDamage] = Color.White,
        [MidiumDamage] = new Color(1f, 0.85f, 0.35f, 1f),
        [LargeDamage] = new Color(1f, 0.35f, 0.3f, 1f),
        [Heal] = new Color(0.45f, 1f, 0.5f, 1f),
        [Miss] = new Color(0.75f, 0.75f, 0.85f, 1f),
    };

    private readonly Dictionary<string, List<VisualEffect>> _pools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _pictures = new(StringComparer.Ordinal);

    /// <summary>The manager of the current world.</summary>
    public static VisualEffectManager Instance => World.Current.Services.Get(static () => new VisualEffectManager());

    /// <summary>Loads a picture effect's template; the callback is told the loader's error. The loader is the asset system's unless a test gives its own.</summary>
    public Func<string, string, Action<ErrorCode, Sprite?>, IEnumerator> Loader { get; set; } = DefaultLoader;

    public static string GetAssetBundleName(string assetName) => "VisualEffects/Prefabs/" + assetName;

    public bool IsLoaded(string assetName) => NumberColors.ContainsKey(assetName) || _pictures.ContainsKey(assetName);

    public IEnumerator Load(string assetName, Action<ErrorCode>? callback = null)
    {
        if (string.IsNullOrEmpty(assetName))
        {
            yield break;
        }

        if (IsLoaded(assetName))
        {
            callback?.Invoke(ErrorCode.None);
            yield break;
        }

        var result = ErrorCode.None;
        Sprite? picture = null;
        yield return Loader(GetAssetBundleName(assetName), assetName, (code, sprite) => (result, picture) = (code, sprite));
        if (result == ErrorCode.None && picture is not null)
        {
            _pictures[assetName] = picture;
        }

        callback?.Invoke(result == ErrorCode.None && picture is null ? ErrorCode.FileNotFound : result);
    }

    /// <summary>A free copy of a loaded effect (a new one when all are playing), active; none when the effect is not loaded.</summary>
    public VisualEffect? GetCache(string assetName)
    {
        if (!IsLoaded(assetName))
        {
            return null;
        }

        if (!_pools.TryGetValue(assetName, out var pool))
        {
            _pools[assetName] = pool = [];
        }

        pool.RemoveAll(e => e.Owner.IsDestroyed);
        var copy = pool.FirstOrDefault(e => !e.InUse);
        if (copy is null)
        {
            copy = Create(assetName);
            pool.Add(copy);
        }

        copy.InUse = true;
        copy.Owner.SetActive(true);
        return copy;
    }

    /// <summary>Copies made of an effect so far, free or playing.</summary>
    public int CopyCount(string assetName) => _pools.TryGetValue(assetName, out var pool) ? pool.Count(e => !e.Owner.IsDestroyed) : 0;

    private VisualEffect Create(string assetName)
    {
        var root = new SceneObject(assetName);
        root.KeepAcrossScenes();
        root.Box.SizeDelta = new Vector2(160, 160);
        var effect = root.AddComponent<VisualEffect>();
        if (NumberColors.TryGetValue(assetName, out var color))
        {
            var label = root.AddComponent<Label>();
            label.FontSize = assetName == LargeDamage ? 56 : 44;
            label.Bold = true;
            label.Color = color;
            label.Alignment = TextAlignment.Center;
            label.Text = assetName == Miss ? "MISS" : "";
            effect.Number = assetName == Miss ? null : label;
            effect.Graphic = label;
        }
        else
        {
            var image = root.AddComponent<Image>();
            image.Sprite = _pictures[assetName];
            effect.Graphic = image;
        }

        root.SetActive(false);
        return effect;
    }

    private static IEnumerator DefaultLoader(string bundle, string asset, Action<ErrorCode, Sprite?> callback) =>
        AssetBundleManager.Load<Sprite>(bundle, asset, (code, loaded) => callback(code, loaded?.CastedData));
}
