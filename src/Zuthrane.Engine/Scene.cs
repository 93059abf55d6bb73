/*
 * Groups root objects under a name and handle; SceneDirector clears IsLoaded on unload, and
 * SceneObject.RefreshActive keeps roots inactive from then on.
 */
namespace Zuthrane.Engine;

public sealed class Scene
{
    internal readonly List<SceneObject> Roots = [];

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    // Tells apart two loads of the same scene name.
    public int Handle { get; }

    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<SceneObject> RootObjects => Roots;

    /// <summary>
    /// Doesn't touch a previous scene's list, so callers moving a root remove it there first.
    /// </summary>
    internal void AddRoot(SceneObject root)
    {
        root.RootScene = this;
        Roots.Add(root);
        root.World.HierarchyVersion++;
    }

    public override string ToString() => Name;
}
