using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>The places of one side's formation on the field, by formation place (0 to 4).</summary>
public sealed class FormationData
{
    public required Vector2[] Positions { get; init; }

    /// <summary>
    /// The front row (the vanguard places) nearer the other side, the rearguard behind it; each row spread evenly
    /// across the field. A formation with more places than five keeps to five.
    /// </summary>
    public static FormationData Of(int vanguard, int rearguard)
    {
        vanguard = Math.Clamp(vanguard, 0, 5);
        rearguard = Math.Clamp(rearguard, 0, 5 - vanguard);
        var positions = new List<Vector2>();
        void Row(int count, float y)
        {
            for (var i = 0; i < count; i++)
            {
                positions.Add(new Vector2((i + 1) * 750f / (count + 1) - 375f, y));
            }
        }

        Row(vanguard, 90f);
        Row(rearguard, -90f);
        return new FormationData { Positions = [.. positions] };
    }

    public int Count => Positions.Length;
}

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

/// <summary>What the presentation knows: the holder, both sides' formations and the monster views on the field.</summary>
public sealed class BattleVisualContext : Context
{
    private readonly List<MonsterView> _monsterViews = [];

    public BattleVisualHolder? Holder { get; set; }
    public FormationData? PlayerFormation { get; set; }
    public FormationData? EnemyFormation { get; set; }
    public IReadOnlyList<MonsterView> MonsterViews => _monsterViews;

    public MonsterView? GetMonsterView(int battleId) =>
        _monsterViews.FirstOrDefault(v => !v.Owner.IsDestroyed && v.Context?.BattleId.Value == battleId);

    public void RegisterMonsterView(MonsterView view) => _monsterViews.Add(view);

    public void UnregisterMonsterView(MonsterView view) => _monsterViews.Remove(view);
}

/// <summary>One monster on the field; its animations are short moves of its own box and of its picture's colour.</summary>
public sealed class MonsterView : Component
{
    public ContextBehaviour? Binder { get; set; }
    public Graphic? Picture { get; set; }

    public MonsterViewContext? Context => Binder?.BindContext as MonsterViewContext;

    public void Bind(MonsterViewContext context) => Binder?.Bind(context);

    public void AnimateAttack()
    {
        SetTrigger("trgAttack");
        var box = Owner.Box;
        var start = box.AnchoredPosition;
        var lunge = Context?.IsOpponent.Value == true ? -30f : 30f;
        Tweening.Sequence().Append(box.TweenAnchorPos(start + new Vector2(0, lunge), 0.1f)).Append(box.TweenAnchorPos(start, 0.15f));
    }

    public void AnimateDamage()
    {
        SetTrigger("trgDamage");
        Owner.Box.ShakePosition(0.25f, 12f, 20);
        Flash(new Color(1f, 0.45f, 0.45f, 1f));
    }

    public void AnimateDie()
    {
        SetTrigger("trgDie");
        Picture?.TweenFade(0.25f, 0.4f);
    }

    public void AnimateRevive()
    {
        SetTrigger("trgRevive");
        Picture?.TweenFade(1f, 0.3f);
    }

    private void SetTrigger(string trigger)
    {
        if (Context is { } context)
        {
            context.AnimatorTrigger.Value = trigger;
        }
    }

    private void Flash(Color color)
    {
        if (Picture is not { } picture)
        {
            return;
        }

        var alpha = picture.Color.A;
        picture.Color = color.WithAlpha(alpha);
        picture.TweenColor(Color.White.WithAlpha(alpha), 0.3f);
    }
}
