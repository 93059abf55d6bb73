using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Assets;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Window.Tests;

/// <summary>The game's own kit seams for a window test without the asset system: pictures come from the built content beside the tests.</summary>
internal sealed class BuiltContentPictures : IKitServices
{
    private readonly AppKitServices _game = new();

    public string AssetHost => _game.AssetHost;

    public bool IsLoaded => _game.IsLoaded;

    public void PlaySE(SEType type) => _game.PlaySE(type);

    public IEnumerator Load<T>(string bundle, string asset, Action<Asset<T>?> loaded)
        where T : class
    {
        var version = Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "content-assets", "assets")).Single();
        var file = Path.Combine(version, "Android", bundle.ToLowerInvariant());
        // As the asset bundle manager asks: a path's folder and extension are no part of the asset's name (presents/gold).
        var sprite = File.Exists(file) ? AssetBundle.LoadFromMemory(File.ReadAllBytes(file)).LoadAsset<ImageAsset>(Path.GetFileNameWithoutExtension(asset))?.Sprite : null;
        loaded(sprite is T data ? new Asset<T>(data, asset, bundle) : null);
        yield break;
    }

    public void Unload(Asset asset)
    {
    }

    public Routine StartLoad(Component fallback, IEnumerator routine) => _game.StartLoad(fallback, routine);

    public string GetText(string tag) => _game.GetText(tag);

    public MonsterLevelModel? GetMonsterLevel(int level, int growType) => _game.GetMonsterLevel(level, growType);

    public PlayerRankModel? GetPlayerRank(int rank) => _game.GetPlayerRank(rank);
}
