using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>The small monster that flies from a hatched egg into the monster box button.</summary>
public class EggMonsterContext : Context
{
    [PropertyName("AssetName")] private readonly Property<string?> _assetName = new("");

    public string? AssetName { get => _assetName.Value; set => _assetName.Value = value; }
}
