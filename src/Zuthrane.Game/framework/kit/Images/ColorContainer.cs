using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Framework.Kit.Images;

/// <summary>An editor-filled list of colours; a place outside the list reads as white.</summary>
public sealed class ColorContainer
{
    private Color[] _colors = { Color.White };

    public Color[] Colors
    {
        get => _colors;
        set => _colors = value ?? Array.Empty<Color>();
    }

    public Color Get(int index) => index >= 0 && index < _colors.Length ? _colors[index] : Color.White;
}
