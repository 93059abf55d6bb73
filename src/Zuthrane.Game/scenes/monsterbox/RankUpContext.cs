using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Notifications;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// The player's rank-up dialog: the rank and stamina before and after, and its OK. One kind serves every screen
/// that tells of a rank-up (the home screen after a hatch, the quest result); each owns its own.
/// </summary>
public class RankUpContext : Context
{
    [PropertyName("BeforeRank")] private readonly Property<int> _beforeRank = new();
    [PropertyName("AfterRank")] private readonly Property<int> _afterRank = new();
    [PropertyName("BeforeCurrentStamina")] private readonly Property<int> _beforeCurrentStamina = new();
    [PropertyName("BeforeMaxStamina")] private readonly Property<int> _beforeMaxStamina = new();
    [PropertyName("AfterCurrentStamina")] private readonly Property<int> _afterCurrentStamina = new();
    [PropertyName("AfterMaxStamina")] private readonly Property<int> _afterMaxStamina = new();
    [PropertyName("RANK")] private readonly Property<string?> _rank = new("");
    [PropertyName("STAMINA_MAX")] private readonly Property<string?> _staminaMax = new("");

    /// <summary>Run when the player confirms the dialog.</summary>
    public Action? SelectOK;

    public int BeforeRank { get => _beforeRank.Value; set => _beforeRank.Value = value; }

    public int AfterRank { get => _afterRank.Value; set => _afterRank.Value = value; }

    public int BeforeCurrentStamina { get => _beforeCurrentStamina.Value; set => _beforeCurrentStamina.Value = value; }

    public int BeforeMaxStamina { get => _beforeMaxStamina.Value; set => _beforeMaxStamina.Value = value; }

    public int AfterCurrentStamina { get => _afterCurrentStamina.Value; set => _afterCurrentStamina.Value = value; }

    public int AfterMaxStamina { get => _afterMaxStamina.Value; set => _afterMaxStamina.Value = value; }

    public string? RANK { get => _rank.Value; set => _rank.Value = value; }

    public string? STAMINA_MAX { get => _staminaMax.Value; set => _staminaMax.Value = value; }

    /// <summary>
    /// The stamina a rank-up leaves: what the player had plus the new maximum, never above twice that maximum
    /// (computed in floating point and cut to a whole number, as the header counts it).
    /// </summary>
    public static int StaminaAfter(int before, int newMax, float upperLimitRate = 2.0f) =>
        (int)Math.Min((float)before + newMax, newMax * upperLimitRate);

    /// <summary>
    /// Opens the dialog over the rise from <paramref name="before"/> to <paramref name="after"/> (a battle's end:
    /// the header makes way, the rise sounds, the stamina reminder is dropped) and waits for its OK, which then does
    /// what it did before.
    /// </summary>
    public IEnumerator ShowRise(UserModel before, UserModel after, float upperLimitRate)
    {
        var master = ApiDataCache.Instance.Master;
        Open();
        SystemManager.Instance?.Header.Close();
        SoundManager.Instance?.PlaySE(SEType.Buff, 0f);
        master.UpdatePlayerRank(after.playerRanks);
        // The higher rank refills stamina, so a reminder that it has recovered would come at the wrong time.
        LocalNotificationWrapper.CancelStaminaNotification();
        var afterMax = master.GetPlayerRank(after.rank)?.maxEnergy ?? 0;
        BeforeRank = before.rank;
        AfterRank = after.rank;
        BeforeCurrentStamina = before.energy;
        BeforeMaxStamina = master.GetPlayerRank(before.rank)?.maxEnergy ?? 0;
        AfterCurrentStamina = StaminaAfter(before.energy, afterMax, upperLimitRate);
        AfterMaxStamina = afterMax;
        RANK = TextStringManager.Instance.GetText("RANK");
        STAMINA_MAX = TextStringManager.Instance.GetText("STAMINA_MAX");
        var confirmed = false;
        var previous = SelectOK;
        SelectOK = () =>
        {
            confirmed = true;
            previous?.Invoke();
        };
        while (!confirmed)
        {
            yield return null;
        }

        SelectOK = previous;
    }

    [EventMethod] public void OnSelectOK() => SelectOK?.Invoke();
}
