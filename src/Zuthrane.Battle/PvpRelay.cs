using Zuthrane.Battle.Context;

namespace Zuthrane.Battle;

/// <summary>
/// A PvP match of up to three parties a side, one party of each side on the field at a time. A beaten party scores
/// a win for the other side and the next party of its side enters; the winning party stays as it is. The player may
/// ask for a switch, which takes effect at the next start of a team turn. The team-turn count runs over the whole
/// match; the player wins only with a party left, every opposing party beaten and the limit not reached.
/// </summary>
public sealed class PvpRelay
{
    private readonly PvpBattleParty[] _mine;
    private readonly PvpBattleParty[] _theirs;
    private readonly bool[] _myBeaten;
    private readonly bool[] _theirBeaten;
    private int? _switchTo;
    private bool _started;

    public PvpRelay(BattleContext context, PvpBattleParty[] mine, PvpBattleParty[] theirs, int maxTurn)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        Logic = new BattleLogic(context);
        _mine = mine ?? throw new ArgumentNullException(nameof(mine));
        _theirs = theirs ?? throw new ArgumentNullException(nameof(theirs));
        _myBeaten = [.. mine.Select(IsEmpty)];
        _theirBeaten = [.. theirs.Select(IsEmpty)];
        context.LimitTeamTurn = maxTurn;
    }

    public BattleContext Context { get; }

    public BattleLogic Logic { get; }

    /// <summary>Leaves each step's results on the context's queue for a presentation to replay and take.</summary>
    public bool KeepsResults { get; set; }

    /// <summary>True once the first step has put both sides' first parties on the field.</summary>
    public bool IsStarted => _started;

    /// <summary>Party numbers now on the field.</summary>
    public int MyPartyNumber { get; private set; }

    public int TheirPartyNumber { get; private set; }

    public int MyWins { get; private set; }

    public int TheirWins { get; private set; }

    public bool IsOver { get; private set; }

    public bool IsWin { get; private set; }

    /// <summary>What happened, oldest first: "beaten:player:N", "beaten:opponent:N", "switch:N", "refused:N".</summary>
    public List<string> Events { get; } = [];

    public bool IsAllMineBeaten => _myBeaten.All(b => b);

    public bool IsAllTheirsBeaten => _theirBeaten.All(b => b);

    public bool IsMyPartyBeaten(int partyNumber) => Index(_mine, partyNumber) is { } i && _myBeaten[i];

    public bool IsTheirPartyBeaten(int partyNumber) => Index(_theirs, partyNumber) is { } i && _theirBeaten[i];

    /// <summary>Asks for the player's party of that number from the next start of a team turn.</summary>
    public void RequestSwitch(int partyNumber) => _switchTo = partyNumber;

    /// <summary>Takes back a switch not made yet.</summary>
    public void CancelSwitch() => _switchTo = null;

    /// <summary>One action of the match, or the end of a party fight. False once the match is decided.</summary>
    public bool Step()
    {
        if (IsOver)
        {
            return false;
        }

        if (!_started)
        {
            Start();
            return !IsOver;
        }

        if (MatchDecided())
        {
            return false;
        }

        if (!Logic.IsGameEnd())
        {
            if (Context.Order == 0 && _switchTo is { } wanted)
            {
                _switchTo = null;
                if (Index(_mine, wanted) is { } i && !_myBeaten[i])
                {
                    Field(BattleSide.Player, _mine[i]);
                    Context.CalcurateOrder();
                    Events.Add("switch:" + wanted);
                }
                else
                {
                    Events.Add("refused:" + wanted);
                }
            }

            Logic.ExecuteTurn(null);
            DropResults();
            return true;
        }

        var (playerAlive, enemyAlive) = Alive();
        if (!playerAlive)
        {
            _myBeaten[Index(_mine, MyPartyNumber)!.Value] = true;
            TheirWins++;
            Events.Add("beaten:player:" + MyPartyNumber);
        }

        if (!enemyAlive)
        {
            _theirBeaten[Index(_theirs, TheirPartyNumber)!.Value] = true;
            MyWins++;
            Events.Add("beaten:opponent:" + TheirPartyNumber);
        }

        Logic.BattleEnd();
        FieldNextAlive(BattleSide.Player, _mine, _myBeaten, MyPartyNumber);
        FieldNextAlive(BattleSide.Enemy, _theirs, _theirBeaten, TheirPartyNumber);
        Context.CalcurateOrder();
        DropResults();
        MatchDecided();
        return !IsOver;
    }

    /// <summary>Runs the match to its end; a bound on the steps keeps a broken setup from looping.</summary>
    public bool RunToEnd(int maxSteps = 100_000)
    {
        for (var i = 0; i < maxSteps && Step(); i++)
        {
        }

        return IsOver;
    }

    private void Start()
    {
        _started = true;
        if (FirstAlive(_myBeaten) is { } mine)
        {
            Field(BattleSide.Player, _mine[mine]);
        }

        if (FirstAlive(_theirBeaten) is { } theirs)
        {
            Field(BattleSide.Enemy, _theirs[theirs]);
        }

        Context.AddAllPartyCharacter(_mine);
        Context.AddAllPartyCharacter(_theirs);
        if (MatchDecided())
        {
            return;
        }

        Logic.StartPassiveSkill();
        while (!Context.IsEndTeamTurn())
        {
            Logic.ExecutePassiveSkill(true);
        }

        Logic.BattleStart();
        DropResults();
    }

    // A match computed without a screen keeps nothing of what it recorded; a replay takes the results itself.
    private void DropResults()
    {
        if (!KeepsResults)
        {
            Context.ResultQueue.Clear();
        }
    }

    private bool MatchDecided()
    {
        var mineLeft = _myBeaten.Any(b => !b);
        var theirsLeft = _theirBeaten.Any(b => !b);
        if (mineLeft && theirsLeft && !Context.IsLimitTeamTurn)
        {
            return false;
        }

        IsOver = true;
        IsWin = mineLeft && !theirsLeft && !Context.IsLimitTeamTurn;
        return true;
    }

    private void FieldNextAlive(BattleSide side, PvpBattleParty[] parties, bool[] beaten, int current)
    {
        if (Index(parties, current) is { } i && !beaten[i])
        {
            return;
        }

        if (FirstAlive(beaten) is { } next)
        {
            Field(side, parties[next]);
        }
    }

    private void Field(BattleSide side, PvpBattleParty party)
    {
        Context.Reset(side);
        foreach (var character in party.Characters)
        {
            if (character is not null)
            {
                Context.AddCharacter(character);
            }
        }

        if (side == BattleSide.Player)
        {
            MyPartyNumber = party.PartyNumber;
        }
        else
        {
            TheirPartyNumber = party.PartyNumber;
        }
    }

    private (bool Player, bool Enemy) Alive()
    {
        var characters = Context.GetCharacters();
        return (characters.Any(c => c.BattleSide == BattleSide.Player && c.CurrentParameter.Hp > 0),
            characters.Any(c => c.BattleSide == BattleSide.Enemy && c.CurrentParameter.Hp > 0));
    }

    private static int? FirstAlive(bool[] beaten)
    {
        var i = Array.IndexOf(beaten, false);
        return i < 0 ? null : i;
    }

    private static int? Index(PvpBattleParty[] parties, int partyNumber)
    {
        var i = Array.FindIndex(parties, p => p.PartyNumber == partyNumber);
        return i < 0 ? null : i;
    }

    private static bool IsEmpty(PvpBattleParty party) => party.Characters.All(c => c is null);
}
