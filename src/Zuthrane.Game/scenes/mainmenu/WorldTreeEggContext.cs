/*
 * Holds the bindable values of a single row, which WorldTreeEggDataContext keeps in its EggData
 * collection. A view looks values up by the PropertyName keys, while C# code reads and writes
 * through the plain accessors, which pass straight to the backing Property objects. Nothing is
 * computed or checked here, so whoever fills a row must keep related values in step.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>One row of the world-tree panel: a monster the tree can give, with its remaining stock.</summary>
public class WorldTreeEggContext : Context
{
    [PropertyName("Name")] private readonly Property<string?> _name = new("");
    [PropertyName("AssetName")] private readonly Property<string?> _assetName = new("");
    [PropertyName("Rarity")] private readonly Property<int> _rarity = new();
    [PropertyName("StockText")] private readonly Property<string?> _stockText = new("");
    /// <summary>
    /// Counts, limit and probability are strings, so the code that fills the row does the
    /// formatting before assigning them.
    /// </summary>
    [PropertyName("RemainingCount")] private readonly Property<string?> _remainingCount = new("");
    [PropertyName("SupplyLimit")] private readonly Property<string?> _supplyLimit = new("");
    [PropertyName("Probability")] private readonly Property<string?> _probability = new("");
    /// <summary>
    /// Two independent flags: setting one does not clear the other, so the caller must set both.
    /// </summary>
    [PropertyName("IsToken")] private readonly Property<bool> _isToken = new();
    [PropertyName("IsMonster")] private readonly Property<bool> _isMonster = new();
    [PropertyName("AppearanceRate")] private readonly Property<float> _appearanceRate = new();

    /// <summary>
    /// The caption properties expose the Property object itself, so text is assigned through Value
    /// rather than to the property.
    /// </summary>
    [PropertyName] public Property<string?> MAINMENU_TEXT14 { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT15 { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT16 { get; } = new();

    public string? Name { get => _name.Value; set => _name.Value = value; }

    public string? AssetName { get => _assetName.Value; set => _assetName.Value = value; }

    public int Rarity { get => _rarity.Value; set => _rarity.Value = value; }

    public string? StockText { get => _stockText.Value; set => _stockText.Value = value; }

    public string? RemainingCount { get => _remainingCount.Value; set => _remainingCount.Value = value; }

    public string? SupplyLimit { get => _supplyLimit.Value; set => _supplyLimit.Value = value; }

    public string? Probability { get => _probability.Value; set => _probability.Value = value; }

    public bool IsToken { get => _isToken.Value; set => _isToken.Value = value; }

    public bool IsMonster { get => _isMonster.Value; set => _isMonster.Value = value; }

    public float AppearanceRate { get => _appearanceRate.Value; set => _appearanceRate.Value = value; }
}
