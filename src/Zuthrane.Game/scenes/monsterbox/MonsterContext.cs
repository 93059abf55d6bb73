using Zuthrane.Engine;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>A monster shown in the world (the party standing on the home screen's ground), which the player can tap.</summary>
public class MonsterContext : Context
{
    [PropertyName("AssetPath")] private readonly Property<string?> _assetPath = new("");
    [PropertyName("EffectAnchor")] private readonly Property<LayoutBox?> _effectAnchor = new();
    [PropertyName("AnimatorTrigger")] private readonly Property<string?> _animatorTrigger = new("");

    /// <summary>Set by the screen that shows the figure; receives the figure tapped.</summary>
    public Action<MonsterContext>? SelectMonster;

    public string? AssetPath { get => _assetPath.Value; set => _assetPath.Value = value; }

    /// <summary>Where effects for the figure are attached; the view writes it.</summary>
    public LayoutBox? EffectAnchor { get => _effectAnchor.Value; set => _effectAnchor.Value = value; }

    /// <summary>The view fires the animation trigger of this name whenever the value changes.</summary>
    public string? AnimatorTrigger { get => _animatorTrigger.Value; set => _animatorTrigger.Value = value; }

    [EventMethod] public void OnSelectMonster() => SelectMonster?.Invoke(this);
}
