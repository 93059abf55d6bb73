/*
 * Holds one level of a formation and turns its two effect texts into boosts or display text. The
 * texts are the only stored form: FormationEffect.ParseList reads them again on each access, so a
 * changed text shows at once.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;
using Zuthrane.Protocol.Text;

namespace Zuthrane.Protocol.Models;

public class FormationLevelModel
{
    public int id;
    public int formationId;
    public int level;
    // Parameter boosts: pieces joined by ',', each a ParameterType and a percentage joined by '_'.
    public string? vanguardEffect;
    public string? rearguardEffect;
    // Kept by Update, as levelUpSuccessRate: the values of the first record cached stay.
    public int needGoldToTryLevelUp;
    public int levelUpSuccessRate;

    /// <summary>
    /// Makes a new array per read and throws FormatException on a piece that is no number; keep the
    /// result when looping.
    /// </summary>
    [JsonIgnore]
    public FormationEffect[] castedVanguardEffects => FormationEffect.ParseList(vanguardEffect, id);

    [JsonIgnore]
    public FormationEffect[] castedRearguardEffects => FormationEffect.ParseList(rearguardEffect, id);

    /// <summary>
    /// Any side other than Vanguard, an undefined 0 included, gives the rearguard effects.
    /// </summary>
    public FormationEffect[] GetFormationSideEffecs(FormationSideType side) =>
        side == FormationSideType.Vanguard ? castedVanguardEffects : castedRearguardEffects;

    public string VanguardEffectToTextString(ITextLookup texts) =>
        EffectText(texts, "FORMATION_TYPE_VANGUARD", castedVanguardEffects);

    public string RearguardEffectToTextString(ITextLookup texts) =>
        EffectText(texts, "FORMATION_TYPE_REARGUARD", castedRearguardEffects);

    /// <summary>
    /// With "1_10,2_5" the result is the side's label, ": ", then the first parameter's text, "10%
    /// UP", the second's and "5% UP", with no separator between boosts. An empty list leaves just
    /// the label and ": ".
    /// </summary>
    private static string EffectText(ITextLookup texts, string sideKey, FormationEffect[] effects)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var text = new StringBuilder(texts.GetText(sideKey)).Append(": ");
        foreach (var effect in effects)
        {
            text.Append(effect.ParameterType.ToTextString(texts))
                .Append(effect.Percentage.ToString(CultureInfo.InvariantCulture))
                .Append("% UP");
        }
        return text.ToString();
    }

    public void Update(FormationLevelModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        formationId = other.formationId;
        level = other.level;
        vanguardEffect = other.vanguardEffect;
        rearguardEffect = other.rearguardEffect;
    }
}
