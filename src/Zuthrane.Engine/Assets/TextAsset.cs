namespace Zuthrane.Engine.Assets;

/// <summary>A UTF-8 text taken from a bundle or the built-in resources.</summary>
public sealed class TextAsset : AssetObject
{
    public TextAsset(string name, string text)
        : base(name)
    {
        Text = text ?? throw new ArgumentNullException(nameof(text));
    }

    public override AssetKind Kind => AssetKind.Text;

    public string Text { get; }
}
