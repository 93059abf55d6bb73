/*
 * Carries the numbers and texts of a dialog to its view and the OK tap back. Code sets the plain
 * int properties, whose setters write into the bound Property objects, and OnSelectOK passes the
 * tap on to SelectOK.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>The rank-up dialog: the rank and stamina before and after, and its OK.</summary>
public class RankUpContext : Context
{
    /// <summary>
    /// The view binds to the string in the attribute, so the field can be renamed freely but the
    /// string cannot.
    /// </summary>
    [PropertyName("BeforeRank")] private readonly Property<int> _beforeRank = new();
    [PropertyName("AfterRank")] private readonly Property<int> _afterRank = new();
    [PropertyName("BeforeCurrentStamina")] private readonly Property<int> _beforeCurrentStamina = new();
    [PropertyName("BeforeMaxStamina")] private readonly Property<int> _beforeMaxStamina = new();
    [PropertyName("AfterCurrentStamina")] private readonly Property<int> _afterCurrentStamina = new();
    [PropertyName("AfterMaxStamina")] private readonly Property<int> _afterMaxStamina = new();

    /// <summary>
    /// Exposed as the Property itself, so callers write to RANK.Value; it starts as empty text, not
    /// null.
    /// </summary>
    [PropertyName] public Property<string?> RANK { get; } = new("");
    [PropertyName] public Property<string?> STAMINA_MAX { get; } = new("");

    /// <summary>
    /// A plain delegate field: assigning with = replaces the earlier handler, and while it is null
    /// a tap does nothing.
    /// </summary>
    public Action? SelectOK;

    public int BeforeRank { get => _beforeRank.Value; set => _beforeRank.Value = value; }

    public int AfterRank { get => _afterRank.Value; set => _afterRank.Value = value; }

    public int BeforeCurrentStamina { get => _beforeCurrentStamina.Value; set => _beforeCurrentStamina.Value = value; }

    public int BeforeMaxStamina { get => _beforeMaxStamina.Value; set => _beforeMaxStamina.Value = value; }

    public int AfterCurrentStamina { get => _afterCurrentStamina.Value; set => _afterCurrentStamina.Value = value; }

    public int AfterMaxStamina { get => _afterMaxStamina.Value; set => _afterMaxStamina.Value = value; }

    [EventMethod] public void OnSelectOK() => SelectOK?.Invoke();
}
