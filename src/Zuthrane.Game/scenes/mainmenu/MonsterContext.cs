using Zuthrane.Engine;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>A party monster standing on the ground of the home screen.</summary>
public class MonsterContext : Context
{
    [PropertyName("AssetPath")] private readonly Property<string?> _assetPath = new("");
    [PropertyName("EffectAnchor")] private readonly Property<LayoutBox?> _effectAnchor = new();
    [PropertyName("AnimatorTrigger")] private readonly Property<string?> _animatorTrigger = new("");

    public Action<MonsterContext>? SelectMonster;

    public string? AssetPath { get => _assetPath.Value; set => _assetPath.Value = value; }

    public LayoutBox? EffectAnchor { get => _effectAnchor.Value; set => _effectAnchor.Value = value; }

    /// <summary>The view fires the animation trigger of this name whenever the value changes.</summary>
    public string? AnimatorTrigger { get => _animatorTrigger.Value; set => _animatorTrigger.Value = value; }

    [EventMethod] public void OnSelectMonster() => SelectMonster?.Invoke(this);
}
