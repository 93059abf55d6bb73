/*
 * Tints the Image on the same object whenever the bound number changes, and does nothing if there
 * is no Image.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Panels;

namespace Zuthrane.Game.Scenes.MonsterBox;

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
            // Zero or less is the dummy egg. Rarity 1 takes index 0 and 5 takes index 4; a higher
            // value such as 7 is capped to the last colour.
            image.Color = value <= 0 ? new Color(0.95f, 0.93f, 0.86f, 1f) : RarityColors[Math.Min(value, RarityColors.Length) - 1];
        }
    }
}
