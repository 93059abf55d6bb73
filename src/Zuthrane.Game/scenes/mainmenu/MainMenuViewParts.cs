using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Panels;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>Puts the egg places' item views on their places of the tree, place i on position i.</summary>
public class EggPlacesLayout : Component
{
    /// <summary>Lower-left corners of the fifteen places on the tree, in the layer's units; place 0 is the crown's rare egg.</summary>
    public static readonly Vector2[] Places =
    [
        new(315, 560),
        new(95, 470), new(205, 500), new(425, 500), new(535, 470),
        new(60, 360), new(170, 390), new(315, 420), new(460, 390), new(570, 360),
        new(110, 250), new(220, 280), new(410, 280), new(520, 250), new(315, 300),
    ];

    protected override void OnLateUpdate()
    {
        var index = 0;
        foreach (var child in Owner.Children)
        {
            if (child.IsDestroyPending)
            {
                continue;
            }
            if (index < Places.Length)
            {
                child.Box.AnchoredPosition = Places[index];
            }
            index++;
        }
    }
}

/// <summary>An egg's colour: the dummy egg's pale shell, or its rarity's frame colour.</summary>
public class EggColorBinder : Binder<int>
{
    private static readonly Color[] RarityColors =
    [
        new(0.72f, 0.72f, 0.8f, 1f), new(0.3f, 0.71f, 0.31f, 1f), new(0.26f, 0.52f, 0.96f, 1f),
        new(0.62f, 0.35f, 0.85f, 1f), new(1f, 0.86f, 0.35f, 1f),
    ];

    public override void OnValueChanged(int value)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Color = value <= 0 ? new Color(0.95f, 0.93f, 0.86f, 1f) : RarityColors[Math.Min(value, RarityColors.Length) - 1];
        }
    }
}

/// <summary>Raises the view model's "Opened" each time its panel has finished opening.</summary>
public class OpenedEventRaiser : Component
{
    private bool _wasOpened;

    protected override void OnUpdate()
    {
        var opened = GetComponent<UIBase>()?.CurrentState == UIBase.State.Opened;
        if (opened && !_wasOpened)
        {
            GetComponent<ContextBehaviour>()?.BindContext?.Invoke("Opened");
        }
        _wasOpened = opened;
    }
}
