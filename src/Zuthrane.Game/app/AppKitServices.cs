using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Assets;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Assets;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Protocol.Models;

[assembly: KitServices(typeof(AppKitServices))]

namespace Zuthrane.Game.App;

/// <summary>
/// Fills the kit's seams from the game's managers and caches. It keeps nothing itself: every answer reads the
/// managers of the current world, so a second world (a test, a tool) gets its own.
/// </summary>
public sealed class AppKitServices : IKitServices
{
    public string AssetHost => NetworkManager.Instance.Asset;

    public bool IsLoaded => TextStringManager.Instance.IsLoaded;

    public void PlaySE(SEType type)
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.PlaySE(type, 0f);
        }
        else
        {
            Log.Debug("No sound manager: " + type + " not played");
        }
    }

    public IEnumerator Load<T>(string bundle, string asset, Action<Asset<T>?> loaded)
        where T : class =>
        AssetBundleManager.Load<T>(bundle, asset, (_, result) => loaded(result));

    public void Unload(Asset asset) => AssetBundleManager.Unload(asset);

    public Routine StartLoad(Component fallback, IEnumerator routine) =>
        (GlobalRoutineRunner.Instance is { IsActiveAndEnabled: true } runner ? runner : fallback).StartRoutine(routine);

    public string GetText(string tag) =>
        TextStringManager.Instance.GetText(tag, ApiDataCache.Instance.User.User.CastLangType, null);

    public MonsterLevelModel? GetMonsterLevel(int level, int growType) =>
        ApiDataCache.Instance.Master.GetMonsterLevel(level, growType);

    public PlayerRankModel? GetPlayerRank(int rank) => ApiDataCache.Instance.Master.GetPlayerRank(rank);
}
