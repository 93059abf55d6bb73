/*
 * Turns finished battle results into log row contexts that the log can bind to. A row is built
 * from one result: the owner's side picks between paired text keys, the head line is formatted
 * with the owner's name, and the effect results are flattened into one newline-separated string.
 * Wording comes from the text table by key and skill data from the master cache, so an absent
 * character, skill or key becomes empty text instead of stopping the row. The class keeps no state
 * of its own; the battle context passed in is only used to look characters up by battle id.
 */
using System.Globalization;
using System.Text;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>Builds the battle log's rows from the battle logic's results, in the player's language.</summary>
public static class BattleLogUtility
{
    public static IContext GetLogContentSystemContext(string text)
    {
        var row = new LogContentSystemContext();
        row.Text.Value = text;
        return row;
    }

    /// <summary>The row of a skill or status result: the head line, and one line per outcome that has one.</summary>
    public static IContext GetLogContentActionContext(BattleContext battleContext, IResult result)
    {
        var row = new LogContentActionContext();
        // A result that is not a SkillResult has to be a PassiveResult; the cast throws for
        // anything else.
        var owner = battleContext.GetCharacter(result is SkillResult s ? s.OwnerBattleId : ((PassiveResult)result).OwnerBattleId);
        // An owner that is not found gives null, and null differs from Enemy, so such a row counts
        // as the player's and carries an empty name.
        var player = owner?.BattleSide != BattleSide.Enemy;
        row.Index.Value = player ? 1 : 2;
        row.IsPlayer.Value = player;
        var name = NameOf(owner);
        var lines = new StringBuilder();
        switch (result)
        {
            case SkillResult skillResult:
            {
                var skill = ApiDataCache.Instance.Master.GetSkill(skillResult.Skill.SkillId);
                row.IsSkill.Value = true;
                row.SkillIcon.Value = skill?.iconAssetName ?? "";
                row.ElementType.Value = owner is null ? ElementType.None : (ElementType)owner.MonsterModel.elementType;
                // The two keys differ only by side. A skill absent from the master data still gets
                // its row, with an empty skill name and no icon name.
                row.Text.Value = Format(player ? "INGAME_LOG10" : "INGAME_LOG11", name, Text(skill?.nameTag));
                Append(lines, battleContext, skillResult.EffectResults);
                break;
            }

            case PassiveResult passiveResult:
            {
                Append(lines, battleContext, passiveResult.EffectResults);
                var data = PassiveEffectUtility.GetAssetData(passiveResult.PassiveEffectType);
                // The icon is written as an inline sprite tag inside the text, so icon and name
                // travel together as the second format value.
                var effect = "<sprite name=" + data.IconPath + ">" + Text(data.TextTag);
                // Stays empty for a timing without a case below; the head line is then just the
                // size tag, while the outcome lines are still shown.
                var key = "";
                switch (passiveResult.Timing)
                {
                    case PassiveResultTiming.Enter:
                        // On Enter the extra word is added for Ja only, whereas Execute and Exit
                        // add theirs in any language.
                        if (Language() == LanguageType.Ja)
                        {
                            effect += " " + Text("INGAME_LOG4");
                        }

                        key = player ? "INGAME_LOG29" : "INGAME_LOG30";
                        break;
                    case PassiveResultTiming.Execute:
                        effect += " " + Text("INGAME_LOG5");
                        key = player ? "INGAME_LOG33" : "INGAME_LOG34";
                        break;
                    case PassiveResultTiming.Exit:
                        effect += " " + Text("INGAME_LOG8");
                        key = player ? "INGAME_LOG33" : "INGAME_LOG34";
                        break;
                }

                row.Text.Value = "<size=18>" + (key.Length == 0 ? "" : Format(key, name, effect));
                break;
            }
        }

        row.ResultText.Value = lines.ToString();
        return row;
    }

    /// <summary>The line of one outcome, or none (a status change has no line of its own).</summary>
    public static string? GetLogContentActionResultContext(BattleContext battleContext, EffectTargetResult targetResult)
    {
        var target = battleContext.GetCharacter(targetResult.TargetBattleId);
        var player = target?.BattleSide != BattleSide.Enemy;
        var name = NameOf(target);
        var value = targetResult.Value.ToString(CultureInfo.InvariantCulture);
        // Null means the outcome type has no line and an empty string means a miss without text;
        // Append skips both alike.
        return targetResult.ResultType switch
        {
            EffectResultType.Miss => targetResult.MissText ?? "",
            EffectResultType.Damage or EffectResultType.Reflection => Format(player ? "INGAME_LOG12" : "INGAME_LOG13", name, value),
            EffectResultType.Die => Format(player ? "INGAME_LOG16" : "INGAME_LOG17", name),
            EffectResultType.Heal => Format(player ? "INGAME_LOG14" : "INGAME_LOG15", name, value),
            // A revival tells both that the monster stood up again and how much it came back with.
            EffectResultType.Revive => name + Text("INGAME_LOG3") + "  " + Format(player ? "INGAME_LOG14" : "INGAME_LOG15", name, value),
            _ => null,
        };
    }

    private static void Append(StringBuilder lines, BattleContext battleContext, List<EffectResult> effectResults)
    {
        foreach (var effectResult in effectResults)
        {
            foreach (var target in effectResult.TargetResults)
            {
                // Requiring a length above zero keeps blank lines out of the result text. Each
                // kept line ends in a newline, the last one included.
                if (GetLogContentActionResultContext(battleContext, target) is { Length: > 0 } line)
                {
                    lines.Append(line).Append('\n');
                }
            }
        }
    }

    private static string NameOf(BattleCharacter? character) => character is null ? "" : Text(character.MonsterModel.nameTag);

    private static string Text(string? key) => string.IsNullOrEmpty(key) ? "" : TextStringManager.Instance.GetText(key);

    private static string Format(string key, params object[] values)
    {
        // With values "A" and "5", a text "{0}: {1}" gives "A: 5", while "{0}: {2}" asks for a
        // value that was not passed, throws FormatException and is returned as it stands, braces
        // included.
        var format = Text(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            // A text row with a broken placeholder still shows its words rather than ending the battle.
            return format;
        }
    }

    private static LanguageType Language() => ApiDataCache.Instance.User.User.CastLangType;
}
