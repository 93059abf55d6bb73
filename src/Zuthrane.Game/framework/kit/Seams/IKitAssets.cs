using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Framework.Assets;

namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>How the kit's image binders load pictures and models from the game's bundles.</summary>
public interface IKitAssets
{
    /// <summary>The address of the asset host that picture addresses start with; empty when none is known.</summary>
    string AssetHost { get; }

    /// <summary>Loads one asset of a bundle; <paramref name="loaded"/> gets null when it cannot be had.</summary>
    IEnumerator Load<T>(string bundle, string asset, Action<Asset<T>?> loaded)
        where T : class;

    /// <summary>Gives an asset handed out by <see cref="Load{T}"/> back to its bundle.</summary>
    void Unload(Asset asset);

    /// <summary>
    /// Starts a load that must outlive a screen's own routines on the game's long-lived runner; a scene without one
    /// (a test, a tool) runs it on <paramref name="fallback"/>.
    /// </summary>
    Routine StartLoad(Component fallback, IEnumerator routine);
}
