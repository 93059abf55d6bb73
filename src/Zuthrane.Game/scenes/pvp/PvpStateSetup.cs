using Zuthrane.Battle.Context;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.States;
using Zuthrane.Game.Scenes.Ingame;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// Readies the battle screen once both sides are built: the music, each side's first party, the stored advance
/// setting, the footer of the player's parties and both panels; the fade-in then starts the battle.
/// </summary>
public class PvpStateSetup(PvpStateManager owner) : StateBase<PvpStateManager>(owner)
{
    public const string IsAutoKey = "PvP_IsAuto";

    public override void OnEnter(object? argument)
    {
        SoundManager.Instance?.PlayBGM(SoundManager.BGMType.PvP, 0.5f, 0f);
        var menu = Owner.PvpMenuContext;
        menu.TurnLabel.Value = Text("PVP_INGAME_TEXT1");
        foreach (var side in new[] { Owner.MyParty, Owner.OpponentParty })
        {
            side.CurrentPartyNumber = side.PvpBattleParties.FirstOrDefault(p => !p.IsAllDead())?.PartyNumber
                ?? side.PvpBattleParties.FirstOrDefault()?.PartyNumber ?? 0;
        }

        // Performances in a match are never shortened by the quest's skip setting.
        if (SystemManager.Instance is { } system)
        {
            system.IngameEffectSkip = false;
        }

        menu.IsAuto.Value = IngamePrefs.Read(IsAutoKey, 1) == 1;
        menu.SelectAuto = () =>
        {
            menu.IsAuto.Value = !menu.IsAuto.Value;
            Prefs.SetInt(IsAutoKey, (Prefs.GetInt(IsAutoKey, 1) + 1) % 2);
        };
        menu.SelectLog = () => menu.IsLogMode.Value = !menu.IsLogMode.Value;
        // The skip replays the rest of the match as log lines only; it stays for this match.
        menu.SelectSkip = () => menu.IsSkip.Value = !menu.IsSkip.Value;

        menu.Partys.Clear();
        foreach (var party in Owner.MyParty.PvpBattleParties)
        {
            var footer = new PvpPartyContext();
            footer.PartyNumber.Value = party.PartyNumber;
            footer.HasParty.Value = true;
            footer.Anchor.Value = PvpPartyContext.AnchorOf(party.PartyNumber);
            footer.SelectParty = menu.ChangeParty;
            foreach (var character in party.Characters)
            {
                var icon = new PvpMonsterIconContext();
                if (character is not null)
                {
                    icon.BattleId.Value = character.BattleId;
                    icon.AssetName.Value = character.MonsterModel.iconAssetName ?? "";
                    icon.IsJoin.Value = true;
                }
                else
                {
                    icon.IsDead.Value = true;
                }

                footer.Monsters.Add(icon);
            }

            menu.Partys.Add(footer);
        }

        menu.PlaceFooter();
        Owner.PvpMenu?.Bind(menu);
        menu.Open();
        SystemServices.FadeIn(0.5f, () => Owner.ChangeState(PvpStateType.Battle, null), true);
    }
}
