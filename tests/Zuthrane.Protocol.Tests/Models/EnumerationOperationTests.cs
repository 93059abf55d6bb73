/*
 * Pins the helper methods on the protocol's enumerations and the numeric values that stored or
 * sent data depends on. Element relations are tested twice, once by asking for the strong or weak
 * element and once by asking about a given target, and the two sets of rows have to agree.
 * Parameter texts are looked up through FixtureTexts, which answers an unknown key with the key in
 * brackets.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Tests.Models;

public class EnumerationOperationTests
{
    /// <summary>
    /// Water, Fire and Grass form a cycle: each is strong against the next and weak against the one
    /// before. Light and Dark name each other in both roles. None and an undefined value such as 9
    /// answer with themselves instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Water, ElementType.Fire, ElementType.Grass)]
    [InlineData(ElementType.Fire, ElementType.Grass, ElementType.Water)]
    [InlineData(ElementType.Grass, ElementType.Water, ElementType.Fire)]
    [InlineData(ElementType.Light, ElementType.Dark, ElementType.Dark)]
    [InlineData(ElementType.Dark, ElementType.Light, ElementType.Light)]
    [InlineData(ElementType.None, ElementType.None, ElementType.None)]
    [InlineData((ElementType)9, (ElementType)9, (ElementType)9)]
    public void StrongAndWeakElements(ElementType type, ElementType strong, ElementType weak)
    {
        Assert.Equal(strong, type.GetStrongType());
        Assert.Equal(weak, type.GetWeekType());
    }

    /// <summary>
    /// Strong and weak are not exclusive: Light against Dark is both, because each names the other
    /// in both roles. None against None is also both, since None names itself, whereas Grass
    /// against Grass and Light against Light are neither.
    /// </summary>
    public static TheoryData<ElementType, ElementType, bool, bool> Affinities() => new()
    {
        { ElementType.Water, ElementType.Fire, true, false },
        { ElementType.Water, ElementType.Grass, false, true },
        { ElementType.Fire, ElementType.Water, false, true },
        { ElementType.Fire, ElementType.Grass, true, false },
        { ElementType.Grass, ElementType.Water, true, false },
        { ElementType.Grass, ElementType.Grass, false, false },
        { ElementType.Light, ElementType.Dark, true, true },
        { ElementType.Dark, ElementType.Light, true, true },
        { ElementType.Light, ElementType.Light, false, false },
        { ElementType.None, ElementType.None, true, true },
        { ElementType.None, ElementType.Water, false, false },
    };

    [Theory]
    [MemberData(nameof(Affinities))]
    public void AffinityAgainstATarget(ElementType type, ElementType target, bool strong, bool weak)
    {
        Assert.Equal(strong, type.IsStrongType(target));
        Assert.Equal(weak, type.IsWeakType(target));
    }

    /// <summary>
    /// The index is the enum's number with no offset, so None takes slot 0 and an array indexed
    /// this way by element needs six slots to reach Dark at 5.
    /// </summary>
    [Theory]
    [InlineData(ElementType.None, 0)]
    [InlineData(ElementType.Water, 1)]
    [InlineData(ElementType.Dark, 5)]
    public void ElementIndexIsItsValue(ElementType type, int index) => Assert.Equal(index, type.ToIndex());

    [Theory]
    [InlineData(LanguageType.En, 1)]
    [InlineData(LanguageType.Ja, 2)]
    public void LanguageIndexIsItsValue(LanguageType type, int index) => Assert.Equal(index, type.ToIndex());

    /// <summary>
    /// ATK and DEF come from the fixture's table, so these rows also prove that the right keys are
    /// asked for. 3 and 0 are cast in to cover values outside Attack and Defense.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.Attack, "ATK")]
    [InlineData(ParameterType.Defense, "DEF")]
    [InlineData((ParameterType)3, "")]
    [InlineData((ParameterType)0, "")]
    public void ParameterTexts(ParameterType type, string text) => Assert.Equal(text, type.ToTextString(new FixtureTexts()));

    [Fact]
    public void SharedValuesAndServerSpellingsAreKept()
    {
        // Two names share one number here, as do FreeBattle and RarityOne below, so a value alone
        // doesn't tell which name was meant, and a switch can't list both.
        Assert.Equal(ItemEffectType.AddRatio, ItemEffectType.AddProbability);
        Assert.Equal(1, (int)ItemEffectSubTarget.FreeBattle);
        Assert.Equal(1, (int)ItemEffectSubTarget.RarityOne);
        Assert.Equal(6, (int)ItemEffectSubTarget.RaritySix);
        Assert.Equal(1, (int)UserEggStatus.Incubationg);
        Assert.Equal(1, (int)UserMonsterIncubatorStatus.Empry);
        Assert.Equal(0, (int)MonsterPartyType.Quest);
        // The numbering has a gap at 7; closing it by renumbering would move Gem away from 9.
        Assert.False(Enum.IsDefined((ResourceType)7));
        Assert.Equal(9, (int)ResourceType.Gem);
    }
}
