/*
 * Carries one box monster's display values, next to the models and skill ids that belong to it.
 * The [PropertyName] members feed the bound view, while the plain properties serve code only. Taps
 * leave through two delegates that pass the entry itself, so one handler can serve the whole page.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>One monster of the box page on the party edit screen.</summary>
public class QuestMonsterBoxListContentContext : Context
{
    [PropertyName] public Property<ulong> UserMonsterId { get; } = new();
    [PropertyName] public Property<int> MonsterId { get; } = new();
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<string> AssetName { get; } = new("");
    [PropertyName] public Property<int> Level { get; } = new();
    [PropertyName] public Property<int> SkillLevel { get; } = new();
    [PropertyName] public Property<int> Exp { get; } = new();
    [PropertyName] public Property<int> NextExp { get; } = new();
    [PropertyName] public Property<int> BP { get; } = new();
    [PropertyName] public Property<int> Rarity { get; } = new();
    [PropertyName] public Property<int> Hp { get; } = new();
    [PropertyName] public Property<int> Attack { get; } = new();
    [PropertyName] public Property<int> Defense { get; } = new();
    [PropertyName] public Property<int> MagicAttack { get; } = new();
    [PropertyName] public Property<int> MagicDefense { get; } = new();
    [PropertyName] public Property<int> Speed { get; } = new();
    [PropertyName] public Property<float> ExpRate { get; } = new();
    [PropertyName] public Property<ElementType> ElementType { get; } = new();
    [PropertyName] public Property<bool> IsToken { get; } = new();
    [PropertyName] public Property<bool> IsSelected { get; } = new();
    /// <summary>
    /// Starts true, so an entry is not dimmed until something marks it unavailable.
    /// </summary>
    [PropertyName] public Property<bool> IsAvailable { get; } = new(true);
    [PropertyName] public Property<bool> IsSortByLevel { get; } = new();

    /// <summary>
    /// Assigning this or Monster does not refresh the bound values above, so code that fills an
    /// entry must set both. The two start as new models rather than null.
    /// </summary>
    public UserMonsterModel UserMonster { get; set; } = new();

    public MonsterModel Monster { get; set; } = new();

    public int ActiveSkillId1 { get; set; }

    public int ActiveSkillId2 { get; set; }

    public int PassiveSkillId { get; set; }

    /// <summary>Where a tap on this entry goes: the list's own selection, set when the entry is listed.</summary>
    public Action<QuestMonsterBoxListContentContext>? Selected { get; set; }

    /// <summary>
    /// Passes the tap on whatever IsSelected and IsAvailable hold, so rules about them belong in
    /// the handler. With no handler set, the tap does nothing.
    /// </summary>
    [EventMethod] public void OnSelectMonster() => Selected?.Invoke(this);

    /// <summary>Where a tap on the entry's info button goes: the edit's monster panel.</summary>
    public Action<QuestMonsterBoxListContentContext>? DetailSelected { get; set; }

    /// <summary>
    /// Uses its own delegate, so opening the details does not go through Selected and leaves the
    /// choice alone.
    /// </summary>
    [EventMethod] public void OnSelectMonsterDetail() => DetailSelected?.Invoke(this);
}
