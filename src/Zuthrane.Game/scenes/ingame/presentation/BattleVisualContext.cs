/*
 * Holds the shared state of the battle presentation, which the controller fills and the playing
 * skill reads to find views by battle id.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>What the presentation knows: the holder, both sides' formations and the monster views on the field.</summary>
public sealed class BattleVisualContext : Context
{
    private readonly List<MonsterView> _monsterViews = [];

    public BattleVisualHolder? Holder { get; set; }
    public FormationData? PlayerFormation { get; set; }
    public FormationData? EnemyFormation { get; set; }
    public IReadOnlyList<MonsterView> MonsterViews => _monsterViews;

    /// <summary>
    /// A view whose object is destroyed but still registered is passed over; among several with one
    /// id the first registered wins, and no match gives null.
    /// </summary>
    public MonsterView? GetMonsterView(int battleId) =>
        _monsterViews.FirstOrDefault(v => !v.Owner.IsDestroyed && v.Context?.BattleId == battleId);

    public void RegisterMonsterView(MonsterView view) => _monsterViews.Add(view);

    public void UnregisterMonsterView(MonsterView view) => _monsterViews.Remove(view);
}
