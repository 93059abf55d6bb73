using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Utilities;

public static class TransformExtensions
{
    /// <summary>
    /// The first descendant named exactly <paramref name="name"/>: the direct children first, in order, then the
    /// same search in each child's subtree. The start object itself never matches.
    /// </summary>
    public static SceneObject? FindRecursive(this SceneObject start, string name)
    {
        foreach (var child in start.Children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        foreach (var child in start.Children)
        {
            if (child.FindRecursive(name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public static LayoutBox? FindRecursive(this LayoutBox start, string name) => start.Owner.FindRecursive(name)?.Box;
}
