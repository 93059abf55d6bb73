using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>The field's anchors: where each side's monsters, the cut-ins and the shaken layer live.</summary>
public sealed class BattleVisualHolder : Component
{
    public SceneObject? PlayerFormationAnchor { get; set; }
    public SceneObject? EnemyFormationAnchor { get; set; }
    public SceneObject? MonsterAndBGAnchor { get; set; }
    public SceneObject? CutinAnchor { get; set; }

    /// <summary>Makes the monster views; the battle scene's views give their own.</summary>
    public Func<SceneObject, MonsterView>? MonsterViewFactory { get; set; }
}
