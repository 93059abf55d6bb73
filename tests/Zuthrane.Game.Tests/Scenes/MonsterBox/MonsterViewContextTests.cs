/*
 * Checks the view models that show a battle monster's state, without a host or a server. The first
 * two tests set values on a status context directly and read back the text, the bars and the dead
 * flag. The last builds a battle character from hand-made models and lets the monster's view model
 * copy it.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Game.Api;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Scenes.MonsterBox;

/// <summary>The battle monster's view model copies the logic's character and keeps its bars consistent.</summary>
public sealed class MonsterViewContextTests
{
    /// <summary>
    /// Against a maximum of 100, writing 50 gives a bar of 0.5, while 0 and -5 both give the text
    /// 0, an empty bar and the dead flag.
    /// </summary>
    [Theory]
    [InlineData(-5, "0", 0f, true)]
    [InlineData(0, "0", 0f, true)]
    [InlineData(50, "50", 0.5f, false)]
    public void Hit_points_never_show_below_zero_and_move_the_bar_and_the_dead_flag(int written, string shown, float slider, bool dead)
    {
        var status = new MonsterStatusContext { MaxHealth = 100 };
        status.CurrentHealth = written;
        // The property is looked up by name, and its value is the text a view shows, not the
        // number.
        Assert.Equal((shown, slider, dead), ((string?)status.GetProperty("CurrentHealth")!.Value, status.HealthSlider, status.IsDead));
    }

    [Fact]
    public void The_trailing_bar_closes_five_percent_of_its_gap_per_step()
    {
        var status = new MonsterStatusContext { MaxHealth = 100, DamageSlider = 1f };
        status.CurrentHealth = 0;
        status.UpdateDamageSlider();
        // The bar stands at 1 and health at 0, so one step takes off 0.05 of the gap: 1 - 0.05 =
        // 0.95.
        Assert.Equal(0.95f, status.DamageSlider, 5);
        // With the bar already at the health value there is no gap, and a step must not move it.
        status.DamageSlider = 0f;
        status.UpdateDamageSlider();
        Assert.Equal(0f, status.DamageSlider);
    }

    [Fact]
    public void A_character_fills_hit_points_element_limit_over_and_battle_power()
    {
        var master = new ApiDataCache().ForBattle();
        var kind = new MonsterModel { id = 1, elementType = (int)ElementType.Fire, hp = 180, attack = 60, defense = 55, magicAttack = 50, magicDefense = 55, speed = 35, limitOverId = 0 };
        var owned = new UserMonsterModel { id = 7, monsterId = 1, level = 10, hp = 64, attack = 28, defense = 26, magicAttack = 25, magicDefense = 26, speed = 20 };
        var character = new BattleCharacter(1, BattleSide.Player, null, 2, kind, owned, master);
        var view = new MonsterViewContext();
        Assert.Equal(Engine.UI.Color.White, view.DamageColor);

        view.UpdateBpStatus(character, null, master);
        view.UpdateStatus(character);
        var status = view.StatusContext;
        Assert.Equal((ElementType.Fire, character.OriginalParameter.Hp, character.CurrentParameter.Hp, 1f),
            (status.ElementIcon, status.MaxHealth, status.CurrentHealth, status.HealthSlider));
        Assert.False(status.IsShowLimitOverMedal || view.IsDead);
        var p = character.OriginalParameter;
        // Battle power is the plain sum of the six original parameters.
        Assert.Equal(p.Hp + p.Attack + p.Defense + p.MagicAttack + p.MagicDefense + p.Speed, status.BPText);
        Assert.Empty(status.PassiveIcons);
    }
}
