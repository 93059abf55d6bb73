/*
 * Holds the values a fade cover's view binds to: a monster's icon, name, rank and description, and
 * whether to show them. It has no logic of its own; FadeController owns an instance, binds it to
 * the cover and refills it when a fade-out starts and again once a fade-in has ended.
 */
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.App.Dialogs;

/// <summary>The cover of a screen fade, with an optional monster tip.</summary>
public class FadeContext : Context
{
    [PropertyName("AssetName")]
    private readonly Property<string?> _assetName = new();

    [PropertyName("MonsterName")]
    private readonly Property<string?> _monsterName = new();

    [PropertyName("MonsterRank")]
    private readonly Property<int> _monsterRank = new(0);

    [PropertyName("Description")]
    private readonly Property<string?> _description = new();

    [PropertyName("HasTips")]
    private readonly Property<bool> _hasTips = new(false);

    public string? AssetName
    {
        get => _assetName.Value;
        set => _assetName.Value = value;
    }

    /// <summary>
    /// FadeController stores the text looked up from the monster's name tag here, not the tag
    /// itself.
    /// </summary>
    public string? MonsterName
    {
        get => _monsterName.Value;
        set => _monsterName.Value = value;
    }

    public int MonsterRank
    {
        get => _monsterRank.Value;
        set => _monsterRank.Value = value;
    }

    public string? Description
    {
        get => _description.Value;
        set => _description.Value = value;
    }

    /// <summary>
    /// False does not clear the tip: a fade-out without tips still writes a stored monster's
    /// values.
    /// </summary>
    public bool HasTips
    {
        get => _hasTips.Value;
        set => _hasTips.Value = value;
    }
}
