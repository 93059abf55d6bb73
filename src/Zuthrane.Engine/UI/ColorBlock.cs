namespace Zuthrane.Engine.UI;

/// <summary>The tints of a control's target graphic in each state, faded over <see cref="FadeDuration"/> real seconds.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled,
    float ColorMultiplier = 1f, float FadeDuration = 0.1f)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.9607843f, 0.9607843f, 0.9607843f, 1f),
        new Color(0.78431374f, 0.78431374f, 0.78431374f, 1f),
        new Color(0.9607843f, 0.9607843f, 0.9607843f, 1f),
        new Color(0.78431374f, 0.78431374f, 0.78431374f, 0.5f));
}
