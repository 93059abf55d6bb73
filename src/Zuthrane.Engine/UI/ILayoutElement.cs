namespace Zuthrane.Engine.UI;

/// <summary>Something that knows the size it would like (a label, a layout group, a layout element).</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }
    float PreferredHeight { get; }
}
