using System.Globalization;
using Zuthrane.Battle;
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// A monster on a battle field and its status bar. It holds no battle rules: it copies what the battle logic says of
/// a character, and the presentation changes a few values while it replays the log.
/// </summary>
public class MonsterViewContext : Context
{
    [PropertyName("StatusContext")] private readonly Property<MonsterStatusContext> _statusContext = new(new MonsterStatusContext());
    [PropertyName("BattleId")] private readonly Property<int> _battleId = new();
    [PropertyName("FormationIndex")] private readonly Property<int> _formationIndex = new();
    [PropertyName("EffectAnchor")] private readonly Property<LayoutBox?> _effectAnchor = new();
    [PropertyName("Head")] private readonly Property<LayoutBox?> _head = new();
    [PropertyName("AssetPath")] private readonly Property<string?> _assetPath = new("");
    [PropertyName("AnimatorTrigger")] private readonly Property<string?> _animatorTrigger = new("");
    [PropertyName("DamageValue")] private readonly Property<string?> _damageValue = new("");
    [PropertyName("DamageColor")] private readonly Property<Color> _damageColor = new(Color.White);
    [PropertyName("IsOpponent")] private readonly Property<bool> _isOpponent = new();
    [PropertyName("IsDead")] private readonly Property<bool> _isDead = new();
    [PropertyName("IsSkillAction")] private readonly Property<bool> _isSkillAction = new();

    public MonsterStatusContext StatusContext => _statusContext.Value;

    public int BattleId { get => _battleId.Value; set => _battleId.Value = value; }

    public int FormationIndex { get => _formationIndex.Value; set => _formationIndex.Value = value; }

    public LayoutBox? EffectAnchor { get => _effectAnchor.Value; set => _effectAnchor.Value = value; }

    public LayoutBox? Head { get => _head.Value; set => _head.Value = value; }

    public string? AssetPath { get => _assetPath.Value; set => _assetPath.Value = value; }

    /// <summary>The trigger the view fires on the monster's animation; writing the same name twice fires it once.</summary>
    public string? AnimatorTrigger { set => _animatorTrigger.Value = value; }

    /// <summary>The last damage number shown on the monster.</summary>
    public int DamageValue { set => _damageValue.Value = value.ToString(CultureInfo.InvariantCulture); }

    public Color DamageColor { get => _damageColor.Value; set => _damageColor.Value = value; }

    public bool IsOpponent { get => _isOpponent.Value; set => _isOpponent.Value = value; }

    public bool IsDead { get => _isDead.Value; set => _isDead.Value = value; }

    public bool IsSkillAction { get => _isSkillAction.Value; set => _isSkillAction.Value = value; }

    /// <summary>
    /// Copies the character's present state into both view models and rebuilds the status icons; an icon is new when
    /// no icon of its type stood there before. <paramref name="hasIcon"/> tells which effect kinds show an icon (the
    /// battle presentation's table); without it every kind does.
    /// </summary>
    public void UpdateStatus(BattleCharacter battleCharacter, Func<PassiveEffectType, bool>? hasIcon = null)
    {
        ArgumentNullException.ThrowIfNull(battleCharacter);
        var status = StatusContext;
        var before = status.PassiveIcons.Select(icon => icon.Type).ToHashSet();
        status.ElementIcon = battleCharacter.CurrentParameter.ElementType;
        status.MaxHealth = battleCharacter.OriginalParameter.Hp;
        status.CurrentHealth = battleCharacter.CurrentParameter.Hp;
        status.IsShowLimitOverMedal = battleCharacter.LimitOverCount > 0;
        status.LimitOverCount = battleCharacter.LimitOverCount;
        status.LimitOverCountMax = battleCharacter.LimitOverMaxCount;
        IsDead = battleCharacter.CurrentParameter.IsDead;
        if (battleCharacter.Skills.FirstOrDefault() is { } first)
        {
            status.CastRate = (float)first.Turn / first.RecastTurn;
            status.CurrentCastTurn = first.RecastTurn;
        }

        status.PassiveIcons.Clear();
        foreach (var effect in battleCharacter.PassiveEffects)
        {
            if (hasIcon is null || hasIcon(effect.Type))
            {
                status.PassiveIcons.Add(new PassiveIconContext { Type = effect.Type, IsEnter = !before.Contains(effect.Type) });
            }
        }
    }

    /// <summary>Battle power with a user formation's bonus (the player's party, both PvP parties), from the base parameters.</summary>
    public void UpdateBpStatus(BattleCharacter battleCharacter, UserFormationModel? userFormation, BattleMasterData masterData)
    {
        ArgumentNullException.ThrowIfNull(battleCharacter);
        var p = battleCharacter.OriginalParameter;
        StatusContext.BPText = ParameterCalculator.CalculateBpWithFormationApplied(userFormation, battleCharacter.FormationIndex,
            p.Hp, p.Attack, p.Defense, p.MagicAttack, p.MagicDefense, p.Speed, masterData);
    }

    /// <summary>Battle power with an enemy formation's bonus, given by its id and level.</summary>
    public void UpdateBpStatus(BattleCharacter battleCharacter, int formationId, int formationLevel, BattleMasterData masterData)
    {
        ArgumentNullException.ThrowIfNull(battleCharacter);
        var p = battleCharacter.OriginalParameter;
        StatusContext.BPText = ParameterCalculator.CalculateBpWithFormationApplied(formationId, formationLevel, battleCharacter.FormationIndex,
            p.Hp, p.Attack, p.Defense, p.MagicAttack, p.MagicDefense, p.Speed, masterData);
    }
}
