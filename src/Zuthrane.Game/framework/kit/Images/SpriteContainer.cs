using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Framework.Kit.Images;

/// <summary>An editor-filled list of sprites, looked up by place or by name.</summary>
public sealed class SpriteContainer
{
    private Sprite?[] _sprites = Array.Empty<Sprite?>();

    public Sprite?[] Sprites
    {
        get => _sprites;
        set => _sprites = value ?? Array.Empty<Sprite?>();
    }

    public Sprite? Get(int index) => index >= 0 && index < _sprites.Length ? _sprites[index] : null;

    public Sprite? Get(string name) =>
        Array.Find(_sprites, s => s is not null && string.Equals(s.Name, name, StringComparison.Ordinal));
}
