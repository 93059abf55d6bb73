using System.Collections;
using Zuthrane.Battle.Context;
using Zuthrane.Engine;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>
/// The cut-in a strong monster's own skill opens with, on the quest field and the PvP field alike: which skills get
/// one, which of them the special one, and its showing until it has played or the player taps or skips.
/// </summary>
public static class SkillCutin
{
    public const string SpecialCutinSkillName = "ダークフレア";

    public const float Seconds = 1.2f;

    /// <summary>Skills of monsters above the third rarity get a cut-in; the two basic attacks never do.</summary>
    public static bool HasCutin(SkillModel skill, MonsterModel monster) => skill.id is not (1 or 2) && monster.rarity > 3;

    /// <summary>
    /// Whether a skill gets the special cut-in. The skill is known by its name in Japanese, looked up for every
    /// player, so a player reading English sees the special cut-in too.
    /// </summary>
    public static bool IsSpecialCutin(SkillModel skill) =>
        !string.IsNullOrEmpty(skill.nameTag) && TextStringManager.Instance.GetText(skill.nameTag, LanguageType.Ja) == SpecialCutinSkillName;

    /// <summary>
    /// Shows the cut-in made by <paramref name="factory"/> (named "ActiveSkill" or "ActiveSkillSpecial") for
    /// <see cref="Seconds"/>; a tap (<paramref name="tap"/>, cleared afterwards) or a skip ends it early.
    /// </summary>
    public static IEnumerator Play(Func<string, ContextBehaviour?>? factory, string monsterAsset, SkillModel skill, BattleSide side,
        Property<bool> tap, Func<bool> skip)
    {
        ArgumentNullException.ThrowIfNull(skill);
        ArgumentNullException.ThrowIfNull(tap);
        ArgumentNullException.ThrowIfNull(skip);
        SoundManager.Instance?.PlaySE(SEType.Skill, 0f);
        var view = factory?.Invoke(IsSpecialCutin(skill) ? "ActiveSkillSpecial" : "ActiveSkill");
        var context = new SkillCutinContext
        {
            IsPlayer = side == BattleSide.Player,
            INGAME_TEXT7 = TextStringManager.Instance.GetText("INGAME_TEXT7"),
        };
        view?.Bind(context);
        yield return null;
        context.AssetPath = monsterAsset;
        context.SkillName = TextStringManager.Instance.GetText(skill.nameTag ?? "");
        context.Open();
        var elapsed = 0f;
        while (elapsed < Seconds && !tap.Value && !skip())
        {
            yield return null;
            elapsed += GameTime.DeltaTime;
        }

        tap.Value = false;
        if (view is not null)
        {
            SceneObject.Destroy(view.Owner);
        }
    }
}
