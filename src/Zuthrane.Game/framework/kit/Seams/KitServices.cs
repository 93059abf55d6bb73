using System.Collections;
using System.Reflection;
using Zuthrane.Engine;
using Zuthrane.Game.Framework.Assets;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>
/// The kit's way up, kept in the current world's services: the implementation its assembly names with
/// <see cref="KitServicesAttribute"/> unless the world was given another. The kit itself never names a type of the
/// game above it; without any implementation sounds stay silent, pictures stay empty and gauges know no levels,
/// each said in the log.
/// </summary>
public static class KitServices
{
    public static IKitServices Current => World.Current.Services.Get(static () => Resolve());

    private static IKitServices Resolve()
    {
        var named = typeof(KitServices).Assembly.GetCustomAttribute<KitServicesAttribute>()?.Implementation;
        if (named is null)
        {
            return new None();
        }
        return Activator.CreateInstance(named) as IKitServices
            ?? throw new InvalidOperationException(named.FullName + " does not fill the kit's seams.");
    }

    private sealed class None : IKitServices
    {
        public string AssetHost => "";

        public bool IsLoaded => false;

        public void PlaySE(SEType type) => Log.Debug("No sound manager: " + type + " not played");

        public IEnumerator Load<T>(string bundle, string asset, Action<Asset<T>?> loaded)
            where T : class
        {
            Log.Warning("No asset loader: " + bundle + "/" + asset + " not loaded");
            loaded(null);
            yield break;
        }

        public void Unload(Asset asset)
        {
        }

        public Routine StartLoad(Component fallback, IEnumerator routine) => fallback.StartRoutine(routine);

        public string GetText(string tag) => tag;

        public MonsterLevelModel? GetMonsterLevel(int level, int growType) => null;

        public PlayerRankModel? GetPlayerRank(int rank) => null;
    }
}
