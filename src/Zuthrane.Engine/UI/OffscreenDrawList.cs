namespace Zuthrane.Engine.UI;

/// <summary>What one canvas with a target texture draws in a frame, in the texture's pixels (y up).</summary>
public sealed class OffscreenDrawList
{
    public Texture Target { get; internal set; } = null!;
    public DrawList List { get; } = new();
}
