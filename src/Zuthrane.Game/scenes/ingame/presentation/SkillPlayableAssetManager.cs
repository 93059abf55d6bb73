using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Game.App.Assets;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>
/// The skills' timelines, each loaded once from the bundle "Skills/" + the skill's performance type and kept for the
/// run. A load that fails is not kept: the name is tried again at its next load, and the skill meanwhile shows its
/// effects without a timeline.
/// </summary>
public sealed class SkillPlayableAssetManager
{
    private readonly Dictionary<string, TimelineData> _cache = new(StringComparer.Ordinal);

    public static SkillPlayableAssetManager Instance => World.Current.Services.Get(static () => new SkillPlayableAssetManager());

    /// <summary>Loads one timeline; the asset system's unless a test gives its own.</summary>
    public Func<string, string, Action<ErrorCode, TimelineData?>, IEnumerator> Loader { get; set; } = DefaultLoader;

    public static string GetAssetBundleName(string assetName) => "Skills/" + assetName;

    public TimelineData? GetCache(string? assetName) =>
        string.IsNullOrEmpty(assetName) ? null : _cache.GetValueOrDefault(GetAssetBundleName(assetName));

    public IEnumerator Load(string? assetName, Action<ErrorCode>? callback = null)
    {
        if (string.IsNullOrEmpty(assetName))
        {
            yield break;
        }

        var bundle = GetAssetBundleName(assetName);
        if (_cache.ContainsKey(bundle))
        {
            callback?.Invoke(ErrorCode.None);
            yield break;
        }

        var result = ErrorCode.None;
        TimelineData? timeline = null;
        yield return Loader(bundle, assetName, (code, loaded) => (result, timeline) = (code, loaded));
        if (result == ErrorCode.None && timeline is not null)
        {
            _cache[bundle] = timeline;
        }

        callback?.Invoke(result == ErrorCode.None && timeline is null ? ErrorCode.FileNotFound : result);
    }

    private static IEnumerator DefaultLoader(string bundle, string asset, Action<ErrorCode, TimelineData?> callback) =>
        AssetBundleManager.Load<TimelineData>(bundle, asset, (code, loaded) => callback(code, loaded?.CastedData));
}
