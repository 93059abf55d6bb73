/*
 * Puts the shared header into party dress, makes sure both remembered page numbers exist in the
 * preferences, then hands over to a selection state. The origin kept by the owner picks the route:
 * from the PvP main menu it goes straight to the PvP selection, otherwise it restores the quest
 * page first and opens the quest selection.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>Reads the last page shown and opens the quest party select.</summary>
public class PartyStateInit(PartyStateManager owner) : StateBase<PartyStateManager>(owner)
{
    public const string LastPartyKey = "QUEST_LastUsedUserPartyNumber";
    public const string LastPvpPartyKey = "QUEST_LastUsedUserPvpPartyNumber";

    public override void OnEnter(object? argument)
    {
        if (SystemManager.Instance is { } system)
        {
            system.Header.Title = TextStringManager.Instance.GetText("PARTY_TITLE");
            // The flag covers a PvP player who left for the formation or box screen;
            // PartyStateSelect sets it on the way out.
            var forPvp = Owner.fromSceneType == SceneType.PvPMainMenu || ApiDataCache.Instance.PvpDataCache.GetIsFromPvPPartySelect();
            system.Header.IconAssetName = forPvp ? "pvpparty" : "mission";
            system.Header.IsHumberger = false;
            system.Humberger.Close();
        }

        var prefs = World.Current.Preferences;
        foreach (var key in new[] { LastPartyKey, LastPvpPartyKey })
        {
            if (!prefs.HasKey(key))
            {
                prefs.SetInt(key, 1);
            }
        }

        if (Owner.fromSceneType == SceneType.PvPMainMenu)
        {
            Owner.ChangeState(PartyStateType.PvPSelect, null);
            return;
        }

        var stored = prefs.GetInt(LastPartyKey, 1);
        // A stored 2 gives page two; 0 or 4 lies outside 1 to 3 and gives page one.
        Owner.CurrentPartyNumber = stored is >= 1 and <= 3 ? (PartyNumber)stored : PartyNumber.One;
        if (Owner.fromSceneType == SceneType.MainMenu)
        {
            SystemServices.FadeIn(0.5f, () => Owner.ChangeState(PartyStateType.Select, null), true);
        }
        else
        {
            Owner.ChangeState(PartyStateType.Select, null);
        }
    }
}
