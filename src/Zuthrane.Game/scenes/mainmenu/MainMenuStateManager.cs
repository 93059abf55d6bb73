using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>
/// The home screen's state machine and everything its states share: the views the scene hands over, the view models
/// the start state makes, the player's eggs on the tree and what this visit tapped, and the egg timers.
/// </summary>
public class MainMenuStateManager : StateManager<MainMenuStateManager, MainMenuStateType>
{
    public const string NextHatchAtKey = "NextHatchAt_";

    public ContextBehaviour? MainMenu { get; set; }
    public ContextBehaviour? MonsterView { get; set; }
    public ContextBehaviour? MonsterChildView { get; set; }
    public ContextBehaviour? Hatch { get; set; }
    public ContextBehaviour? HatchingBanner { get; set; }
    public ContextBehaviour? RankUp { get; set; }
    public ContextBehaviour? WorldTreeEggData { get; set; }
    public ContextBehaviour? LoginBonus { get; set; }
    public SceneObject? FXHatching { get; set; }
    public SceneObject? FXDummyHatching { get; set; }
    public SceneObject? FXTokenHatching { get; set; }
    public SceneObject? FXIncubate { get; set; }
    public SceneObject? FXEggCountAdd { get; set; }
    public SceneObject? FXEggGold { get; set; }

    public MainMenuContext MainMenuContext { get; set; } = new();
    public HatchedMonsterContext? HatchedMonsterContext { get; set; }
    public HatchingBannerContext? HatchingBannerContext { get; set; }
    public RankUpContext RankUpContext { get; set; } = new();
    public WorldTreeEggDataContext WorldTreeEggDataContext { get; set; } = new();
    public LoginBonusContext? LoginBonusContext { get; set; }

    public List<UserEggModel> UserEggs { get; set; } = [];

    /// <summary>User eggs tapped during this visit; they are never shown again in it.</summary>
    public HashSet<long> HatchedUserEggId { get; set; } = [];

    /// <summary>Tapped eggs the server has not acknowledged yet.</summary>
    public List<long> HatchedUserEggIdsForWorldTreeUpdateStatusApi { get; set; } = [];

    /// <summary>The monster a user egg hatches into, from the hatch results.</summary>
    public Dictionary<long, int> UserEggIdToMonsterIdForHatchedTokenMonster { get; set; } = [];

    public int MaxPlaceEggsCount { get; set; } = 15;

    /// <summary>Places from index 0 that hold normal (rare-monster) eggs.</summary>
    public int MaxUserEggsCount { get; set; } = 1;

    public int ExpEggBirthIntervalSeconds { get; set; } = 180;
    public float ExpEggBirthIntervalSecondsMin { get; set; } = 179.0f;
    public float ExpEggBirthIntervalSecondsMax { get; set; } = 181.0f;

    /// <summary>Added to every timed place's next birth when the server refuses the hatched count.</summary>
    public int PenaltySeconds { get; set; } = 3600;

    /// <summary>A status report is in flight; reports are sent one at a time.</summary>
    public bool IsCallingWorldTreeUpdateStatusApi { get; set; }

    public List<ContextBehaviour> MonsterViews { get; set; } = [];

    /// <summary>Monsters the player already has in the book; a hatched monster not in it is shown as new.</summary>
    public List<int> NotNewMonsterIds { get; set; } = [];

    public Animator? IncubateAnimator { get; set; }
    public Animator? RarityAnimator { get; set; }

    /// <summary>Draws the seconds until a place grows its next egg; tests give their own.</summary>
    public Func<double> NextUnit { get; set; } = Random.Shared.NextDouble;

    public override void Create()
    {
        Register(MainMenuStateType.Init, new MainMenuStateInit(this));
        Register(MainMenuStateType.Main, new MainMenuStateMain(this));
        Register(MainMenuStateType.Egg, new MainMenuStateEgg(this));
        Register(MainMenuStateType.Hatch, new MainMenuStateHatch(this));
    }

    /// <summary>The seconds until an emptied place grows its next egg, drawn from the interval's bounds (both included).</summary>
    public double DrawBirthSeconds() =>
        ExpEggBirthIntervalSecondsMin + (NextUnit() * (ExpEggBirthIntervalSecondsMax - ExpEggBirthIntervalSecondsMin));

    /// <summary>Holds every timed place back by the penalty; the normal egg's place is left alone.</summary>
    public void PenaltyNextHatchAt()
    {
        var now = WallClock.UtcNow;
        for (var i = 1; i < MaxPlaceEggsCount; i++)
        {
            StoreUtc(NextHatchAtKey + i.ToString(CultureInfo.InvariantCulture), now.AddSeconds(DrawBirthSeconds() + PenaltySeconds));
        }
    }

    /// <summary>A time stored under <paramref name="key"/> in the invariant round-trip form, in UTC.</summary>
    public static void StoreUtc(string key, DateTime utc) =>
        Prefs.SetString(key, DateTime.SpecifyKind(utc.ToUniversalTime(), DateTimeKind.Utc).ToString("O", CultureInfo.InvariantCulture));

    /// <summary>The time stored under <paramref name="key"/>, whatever the machine's culture; none when missing or unreadable.</summary>
    public static DateTime? ReadUtc(string key)
    {
        if (!Prefs.HasKey(key))
        {
            return null;
        }
        if (!DateTime.TryParseExact(Prefs.GetString(key), "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
        {
            return null;
        }
        return time.Kind switch
        {
            DateTimeKind.Utc => time,
            DateTimeKind.Local => time.ToUniversalTime(),
            _ => DateTime.SpecifyKind(time, DateTimeKind.Utc),
        };
    }
}
