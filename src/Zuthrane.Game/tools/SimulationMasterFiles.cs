using System.Text.Json;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

/// <summary>
/// The battle master reply read from a master data folder (tables as JSON arrays, dungeons, waves and enemies
/// among them), for running the tools without a server. A missing table reads as empty; a broken one is
/// an error naming the file.
/// </summary>
public static class SimulationMasterFiles
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static DebugGetAllMasterBattleResponse Read(string folder)
    {
        if (!Directory.Exists(folder))
        {
            throw new DirectoryNotFoundException($"the master data folder {folder} does not exist");
        }

        return new DebugGetAllMasterBattleResponse
        {
            monsters = Table<MonsterModel>(folder, "monsters.json"),
            formations = Table<FormationModel>(folder, "formations.json"),
            formationLevels = Table<FormationLevelModel>(folder, "formationLevels.json"),
            skills = Table<SkillModel>(folder, "skills.json"),
            effects = Table<EffectModel>(folder, "effects.json"),
            monsterLevels = Table<MonsterLevelModel>(folder, "monsterLevels.json"),
            eggs = Table<EggModel>(folder, "eggs.json"),
            quests = Table<QuestModel>(folder, "quests.json"),
            dungeons = Table<DungeonModel>(folder, "dungeons.json"),
            questWaves = Table<QuestWaveModel>(folder, "questWaves.json"),
            enemies = Table<EnemyModel>(folder, "enemies.json"),
            enemyParameterAdjusts = Table<EnemyParameterAdjustModel>(folder, "enemyParameterAdjusts.json"),
        };
    }

    private static T[] Table<T>(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            var rows = JsonSerializer.Deserialize<T[]>(File.ReadAllBytes(path), Options);
            if (rows == null || rows.Any(r => r == null))
            {
                throw new InvalidDataException($"{path}: not an array of records");
            }

            return rows;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }
}
