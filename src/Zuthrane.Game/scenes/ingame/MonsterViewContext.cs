using Zuthrane.Battle.Characters;
using Zuthrane.Game.App.Kit;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// One monster on the battle field: where it stands, its picture and animation trigger, the last damage shown on
/// it, and its status bar, which follows the battle model only when <see cref="UpdateStatus"/> is called.
/// </summary>
public class MonsterViewContext : Context
{
    [PropertyName] public Property<int> BattleId { get; } = new(-1);
    [PropertyName] public Property<int> FormationIndex { get; } = new(0);
    [PropertyName] public Property<string> AssetPath { get; } = new("");
    [PropertyName] public Property<string> AnimatorTrigger { get; } = new("");
    [PropertyName] public Property<bool> IsOpponent { get; } = new(false);
    [PropertyName] public Property<bool> IsSkillAction { get; } = new(false);
    [PropertyName] public Property<int> DamageValue { get; } = new(0);
    [PropertyName] public Property<MonsterStatusContext> StatusContext { get; } = new(new MonsterStatusContext());

    public MonsterStatusContext Status => StatusContext.Value!;

    /// <summary>The battle power shown, with the formation place's effect applied.</summary>
    public void UpdateBpStatus(int bp) => Status.BP.Value = bp;

    /// <summary>Brings the bar in line with the battle model: health, the dead mark, the first skill's charge and the status icons.</summary>
    public void UpdateStatus(BattleCharacter character)
    {
        var status = Status;
        status.ElementType.Value = character.MonsterModel.elementType is var e && Enum.IsDefined((ElementType)e) ? (ElementType)e : ElementType.None;
        status.MaxHealth.Value = Math.Max(1, character.OriginalParameter.Hp);
        status.CurrentHealth = Math.Max(0, character.CurrentParameter.Hp);
        status.IsDead.Value = character.CurrentParameter.IsDead;
        status.Level.Value = character.Level;
        if (character.Skills.Count > 0 && character.Skills[0] is { } skill && skill.RecastTurn > 0)
        {
            status.SkillCharge.Value = Math.Clamp((float)skill.Turn / skill.RecastTurn, 0f, 1f);
        }
        else
        {
            status.SkillCharge.Value = 0f;
        }

        var before = status.PassiveIcons.Select(i => ((PassiveIconContext)i).Type.Value).ToHashSet();
        status.PassiveIcons.Clear();
        foreach (var effect in character.PassiveEffects)
        {
            var data = Presentation.PassiveEffectUtility.GetAssetData(effect.Type);
            if (!data.HasIcon)
            {
                continue;
            }

            var icon = new PassiveIconContext();
            icon.Type.Value = effect.Type;
            icon.IsEnterValue.Value = !before.Contains(effect.Type);
            status.PassiveIcons.Add(icon);
        }
    }
}
