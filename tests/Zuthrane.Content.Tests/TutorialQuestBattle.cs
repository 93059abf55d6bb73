using System.Text.Json;
using Zuthrane.Battle;
using Zuthrane.Battle.Context;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Rules;

namespace Zuthrane.Content.Tests;

/// <summary>
/// The tutorial's quest played as the quest scene plays it during the tutorial: automatic, the first monster's first
/// skill charged in full before the last wave starts, hit points carried from wave to wave.
/// </summary>
internal static class TutorialQuestBattle
{
    public const int QuestId = 1;

    private const int LimitTeamTurn = 30;

    private static readonly Lazy<MasterDataCache> Cache = new(() => ContentCache.Fill(ContentCache.Master));

    /// <summary>One hatched monster of a party: its kind, nature and individual values, at level 1 as it hatches.</summary>
    public sealed record Member(int MonsterId, int NatureId, int Unique)
    {
        public override string ToString() => $"{MonsterId}/n{NatureId}/iv{Unique}";
    }

    /// <summary>The monsters each egg a new player's tree starts with can hold: the normal egg's, then the timed eggs'.</summary>
    public static (int[] NormalEgg, int[] TimedEggs) EggMonsters()
    {
        var master = ContentCache.Master;
        using var rules = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(ContentPaths.Master, "rules.json")));
        using var lots = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(ContentPaths.Master, "eggLots.json")));
        var root = rules.RootElement.ValueKind == JsonValueKind.Array ? rules.RootElement[0] : rules.RootElement;
        var normal = root.GetProperty("normalEggId").GetInt32();
        var timed = root.GetProperty("hatchCountEggIds").EnumerateArray().Select(e => e.GetInt32()).ToHashSet();
        int[] MonstersOf(Func<int, bool> egg) =>
        [
            .. lots.RootElement.EnumerateArray()
                .Where(l => egg(l.GetProperty("eggId").GetInt32()))
                .SelectMany(l => l.GetProperty("rewardItemIds").EnumerateArray().Select(r => r.GetInt32()))
                .Select(r => master.RewardItems.Single(i => i.id == r))
                .Where(r => r.gameObjectType == 2)
                .Select(r => r.gameObjectId)
                .Distinct()
                .Order(),
        ];
        return (MonstersOf(e => e == normal), MonstersOf(timed.Contains));
    }

    /// <summary>How a play of the quest went: the waves won.</summary>
    public readonly record struct Outcome(int WavesWon);

    /// <summary>
    /// Plays the quest from <paramref name="seed"/> with the party the tutorial forms of <paramref name="hatched"/>:
    /// one of each kind, strongest first.
    /// </summary>
    public static Outcome Play(IReadOnlyList<Member> hatched, int seed)
    {
        World.SetCurrent(new World());
        GameRandom.InitState(seed);
        var master = ContentCache.Master;
        var cache = Cache.Value;
        var context = new BattleContext(new BattleMasterData(cache), new ContentCache.EnglishTexts()) { LimitTeamTurn = LimitTeamTurn };
        var formation = new UserFormationModel { formationId = 1, level = 1 };
        var party = hatched.Select(m => (Member: m, Kind: cache.GetMonster(m.MonsterId)!)).Select(m => (m.Member, m.Kind, Monster: Hatched(m.Kind, m.Member)))
            .OrderByDescending(m => m.Monster.bp).DistinctBy(m => m.Kind.id).Take(5).ToList();
        for (var place = 0; place < party.Count; place++)
        {
            context.AddCharacter(BattleSide.Player, formation, place, party[place].Kind, party[place].Monster);
        }

        var logic = new BattleLogic(context);
        var waves = master.QuestWaves.Where(w => w.questId == QuestId).OrderBy(w => w.waveNumber).ToList();
        var won = 0;
        foreach (var wave in waves)
        {
            var last = wave.waveNumber == waves.Count;
            context.IsBoss = last;
            context.Reset();
            ContentCache.AddFoes(context, master, cache, wave);

            logic.StartPassiveSkill();
            while (!context.IsEndTeamTurn())
            {
                logic.ExecutePassiveSkill(wave.waveNumber == 1);
                context.ResultQueue.Clear();
            }

            if (last)
            {
                context.GetCharacter(0)?.Skills.FirstOrDefault()?.FullCastTurn();
            }

            logic.BattleStart();
            for (var steps = 0; !logic.IsGameEnd(); steps++)
            {
                Assert.True(steps < 10_000, "a wave of the tutorial's quest never ended");
                logic.ExecuteTurn(null);
                context.ResultQueue.Clear();
            }

            logic.BattleEnd();
            context.ResultQueue.Clear();
            if (!logic.IsWin())
            {
                break;
            }

            won++;
        }

        return new Outcome(won);
    }

    public static int WaveCount => ContentCache.Master.QuestWaves.Count(w => w.questId == QuestId);

    /// <summary>The monster as the server hands it out when its egg hatches: level 1, its nature and individual values.</summary>
    public static UserMonsterModel Hatched(MonsterModel kind, Member member)
    {
        var monster = new UserMonsterModel
        {
            monsterId = kind.id, level = 1, skillLevel = 1, nature = member.NatureId, hpUnique = member.Unique, attackUnique = member.Unique,
            defenseUnique = member.Unique, magicAttackUnique = member.Unique, magicDefenseUnique = member.Unique, speedUnique = member.Unique,
        };
        var nature = ContentCache.Master.MonsterNatures.FirstOrDefault(n => n.id == member.NatureId);
        var at = MonsterGrowth.ParametersAt(kind, monster, nature, 1);
        (monster.hp, monster.attack, monster.defense, monster.magicAttack, monster.magicDefense, monster.speed, monster.bp) =
            (at.Hp, at.Attack, at.Defense, at.MagicAttack, at.MagicDefense, at.Speed, at.Bp);
        return monster;
    }
}
