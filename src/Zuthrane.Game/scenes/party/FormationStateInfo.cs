/*
 * Shows one of the player's formations at its present and next level and waits for Upgrade or
 * Back. OnEnter looks up the user's record and both level rows, fills a new context, binds it and
 * opens it. Each button handler first takes off both subscriptions and then changes state, so a
 * context reacts to one press only.
 */
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.States;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>One formation: this level beside the next, the price and chance of the try and the upgrade button.</summary>
public class FormationStateInfo(FormationStateManager owner) : StateBase<FormationStateManager>(owner)
{
    /// <summary>
    /// Each entry is both a text key and the name of a string property on FormationUpgradeContext;
    /// the loop in OnEnter relies on the two matching.
    /// </summary>
    private static readonly string[] Labels =
        ["FORMATION_TEXT2", "FORMATION_TEXT3", "FORMATION_TEXT4", "FORMATION_TEXT5", "FORMATION_TEXT6", "FORMATION_TEXT7", "FORMATION_TEXT8", "FORMATION_TEXT11"];

    private ulong _selectedUserFormationId;

    public override void OnEnter(object? argument)
    {
        // A boxed long doesn't match ulong, so both are tested. Any other argument gives 0.
        _selectedUserFormationId = argument is ulong id ? id : argument is long signed ? (ulong)signed : 0;
        var cache = ApiDataCache.Instance;
        var user = cache.User.GetUserFormation((long)_selectedUserFormationId);
        var formation = user is null ? null : cache.Master.GetFormation(user.formationId);
        var current = user is null ? null : cache.Master.GetFormationLevel(user.formationId, user.level);
        // The row one level up; a formation at level 4 is compared with the row for level 5, and a
        // missing row means no further upgrade.
        var next = user is null ? null : cache.Master.GetFormationLevel(user.formationId, user.level + 1);
        if (user is null || formation is null || current is null || next is null)
        {
            // At the highest level there is nothing to try: back to the list.
            Owner.FormationUpgradeContext?.Close();
            // The owner may still hold the context of an earlier entry, so that one is closed
            // before the list is shown again.
            Owner.ChangeState(FormationStateType.Select, null);
            return;
        }

        var context = new FormationUpgradeContext { UserFormationModel = user };
        Owner.FormationUpgradeContext = context;
        context.Formation.Value = formation;
        context.Name.Value = PartyRules.FormationName(formation.id);
        context.BeforeLevel.Value = user.level;
        context.AfterLevel.Value = next.level;
        context.BeforeVanguardEffect.Value = FormationEffects.FirstPercent(current.vanguardEffect);
        context.AfterVanguardEffect.Value = FormationEffects.FirstPercent(next.vanguardEffect);
        context.BeforeRearguardEffect.Value = FormationEffects.FirstPercent(current.rearguardEffect);
        context.AfterRearguardEffect.Value = FormationEffects.FirstPercent(next.rearguardEffect);
        // Price and chance come from the current level's row, not the next one: they belong to the
        // try that leaves this level.
        context.Gold.Value = current.needGoldToTryLevelUp;
        context.SuccessRate.Value = current.levelUpSuccessRate;
        // The gold shown in the header is preferred; the cached user's amount serves when there is
        // no SystemManager. Having exactly the price is enough: 500 gold with a price of 500
        // allows the try.
        var gold = SystemManager.Instance?.Header.Gold ?? cache.User.User.gold;
        context.CanUpgrade.Value = gold >= current.needGoldToTryLevelUp;
        context.SelectUpgrade += OnSelectUpgrade;
        context.SelectBack += OnSelectBack;
        foreach (var key in Labels)
        {
            ((Zuthrane.Game.Framework.Binding.Property<string>)context.GetProperty(key)!).Value = Text(key);
        }

        context.VanguardEffectText.Value = PartyRules.VanguardText(context.BeforeVanguardEffect.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        context.RearguardEffectText.Value = PartyRules.RearguardText(context.BeforeRearguardEffect.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Owner.FormationUpgrade?.Bind(context);
        context.Open();
        SystemManager.Instance?.Header.Close();
    }

    /// <summary>
    /// Leaves the context open and the header closed, and passes the same id on to the upgrade
    /// state.
    /// </summary>
    private void OnSelectUpgrade()
    {
        Unsubscribe();
        Owner.ChangeState(FormationStateType.Upgrade, _selectedUserFormationId);
    }

    /// <summary>
    /// Undoes what OnEnter showed: closes the context and reopens the header before returning to
    /// the list.
    /// </summary>
    private void OnSelectBack()
    {
        Unsubscribe();
        Owner.FormationUpgradeContext?.Close();
        SystemManager.Instance?.Header.Open();
        Owner.ChangeState(FormationStateType.Select, null);
    }

    /// <summary>
    /// Both handlers call this while the owner still holds the context OnEnter subscribed to.
    /// </summary>
    private void Unsubscribe()
    {
        if (Owner.FormationUpgradeContext is { } context)
        {
            context.SelectUpgrade -= OnSelectUpgrade;
            context.SelectBack -= OnSelectBack;
        }
    }
}
