/*
 * Checks how simulation sheets become records: SimulationCsv.Parse matches columns to fields by
 * header name, and the records then answer wave lookups or convert themselves to a game monster. A
 * sheet that does not fit stops with a SimulationCsvException that carries the line.
 */
using Zuthrane.Game.Tools;

namespace Zuthrane.Battle.Tests.Tools;

public class SimulationInputTests
{
    [Fact]
    public void Rows_are_read_in_file_order_with_the_header_naming_the_fields_in_any_order()
    {
        // The columns are deliberately out of order, with Windows line ends and a blank line
        // between the rows, which is skipped.
        var players = SimulationCsv.Parse<SimulationPlayerCSVData>("monsterCount,bp,targetId\r\n3,3000,7\r\n\r\n5,12000,8\r\n");
        Assert.Equal([(7, 3000, 3), (8, 12000, 5)], players.Select(p => (p.targetId, p.bp, p.monsterCount)));

        var enemies = SimulationCsv.Parse<SimulationEnemyCSVData>(ToolFixture.EnemyCsv);
        Assert.Equal(2, enemies.Count);
        // The sheet's first row holds only zeros after its id and is still kept, so the row with
        // values is at index 1.
        var row = enemies[1];
        Assert.Equal((2, 900, 1500, 0, 2, 3, 4, 2400),
            (row.waveCount, row.bpWave1, row.bpWave2, row.bpWave3, row.monsterCountWave1, row.monsterCountWave2, row.monsterCountWave3, row.bp));
    }

    [Theory]
    [InlineData("", 1, "no header")]
    [InlineData("targetId,bp,size\n1,2,3\n", 1, "\"size\"")]
    [InlineData("targetId,bp,bp\n1,2,3\n", 1, "twice")]
    [InlineData("targetId,bp,monsterCount\n1,2\n", 2, "2 cells")]
    [InlineData("targetId,bp,monsterCount\n1,2,3\n1,2.5,3\n", 3, "\"2.5\"")]
    [InlineData("targetId,bp,monsterCount\n1,\"2\",3\n", 2, "not a number")]
    [InlineData("targetId,bp,monsterCount\n1,,3\n", 2, "not a number")]
    public void A_sheet_that_does_not_fit_the_record_is_an_error_naming_its_line(string text, int line, string part)
    {
        var error = Assert.Throws<SimulationCsvException>(() => SimulationCsv.Parse<SimulationPlayerCSVData>(text));
        Assert.Equal(line, error.Line);
        Assert.Contains(part, error.Message);
    }

    /// <summary>
    /// Only 0 and 1 pick their own wave; any other index, even -1, falls through to the third.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 10)]
    [InlineData(1, 200, 20)]
    [InlineData(2, 300, 30)]
    [InlineData(5, 300, 30)]
    [InlineData(-1, 300, 30)]
    public void A_wave_index_past_the_second_reads_the_third_wave(int wave, int bp, int count)
    {
        var row = new SimulationEnemyCSVData { bpWave1 = 100, bpWave2 = 200, bpWave3 = 300, monsterCountWave1 = 10, monsterCountWave2 = 20, monsterCountWave3 = 30 };
        Assert.Equal(bp, row.GetBpWave(wave));
        Assert.Equal(count, row.GetMonsterCountWave(wave));
    }

    /// <summary>
    /// The rate is multiplied by 100 and cut, not rounded: 0.155 gives 15 and 1.999 gives 199. Of
    /// the token cells used here only "0" reads as false; the empty one reads as true.
    /// </summary>
    [Theory]
    [InlineData(0.155f, "1", 15, true)]
    [InlineData(-0.5f, "0", -50, false)]
    [InlineData(0.3f, "true", 30, true)]
    [InlineData(1.999f, "", 199, true)]
    public void A_sheet_monster_converts_its_rates_to_hundredths_cut_towards_zero(float rate, string token, int expected, bool isToken)
    {
        // The rate is formatted with the invariant culture, as a decimal comma would split the
        // cell in two.
        var sheet = SimulationCsv.Parse<SimulationMonsterModel>(
            "id,name,rarity,isToken,hp,attack,criticalRate,blockRate,chaseAttackRate,activeSkillId2,modelAssetName\n"
            + $"12,Gale,5,{token},80,40,{rate.ToString(System.Globalization.CultureInfo.InvariantCulture)},0.1,{rate.ToString(System.Globalization.CultureInfo.InvariantCulture)},7,gale_model\n")[0];
        var monster = sheet.Convert2MonsterModel();
        Assert.Equal((12, "Gale", 5, 80, 40, 7), (monster.id, monster.name, monster.rarity, monster.hp, monster.attack, monster.activeSkillId2));
        Assert.Equal(expected, monster.criticalRate);
        Assert.Equal(expected, monster.chaseAttackRate);
        Assert.Equal(10, monster.blockRate);
        Assert.Equal(isToken, monster.isToken);
        // The sheet names a model asset, but the conversion does not carry it over.
        Assert.Null(monster.modelAssetName);
    }
}
