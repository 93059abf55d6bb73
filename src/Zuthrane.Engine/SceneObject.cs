namespace Zuthrane.Engine;

// A node of the scene tree: a name, an active flag, ordered children, components and a LayoutBox.
// A root object belongs to a scene; a template (CreateTemplate) belongs to none and never runs hooks, it is only
// copied with Instantiate.
public sealed class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    SceneObject? parent;
    internal Scene? RootScene;
    bool activeSelf = true;
    bool activeInHierarchy;
    string name;

    // Creates the object under the parent, or as a root of the world's active scene.
    public SceneObject(string name = "Object", SceneObject? parent = null)
        : this(name, parent?.World ?? World.Current)
    {
        if (parent is not null)
        {
            parent.AttachChild(this, parent.children.Count);
        }
        else
        {
            World.Scenes.ActiveScene.AddRoot(this);
        }
        RefreshActive();
    }

    SceneObject(string name, World world)
    {
        this.name = name;
        World = world;
        Box = new LayoutBox(this);
    }

    public static SceneObject CreateTemplate(string name = "Template") => new(name, World.Current);

    public World World { get; }
    public LayoutBox Box { get; }

    public string Name
    {
        get => name;
        set => name = value ?? "";
    }

    public SceneObject? Parent => parent;
    public SceneObject Root => parent?.Root ?? this;
    public IReadOnlyList<SceneObject> Children => children;
    public int ChildCount => children.Count;
    public SceneObject GetChild(int index) => children[index];
    public IReadOnlyList<Component> Components => components;

    public Scene? Scene => Root.RootScene;
    public bool IsTemplate => Scene is null;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    // True once destroyed. Until the end of the frame a destroy was asked in, the object is still in the tree.
    public bool IsDestroyed { get; private set; }
    public bool IsDestroyPending => DestroyQueued && !IsDestroyed;
    internal bool DestroyQueued;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            var list = Siblings;
            if (list is null)
            {
                return;
            }
            var index = Math.Clamp(value, 0, list.Count - 1);
            list.Remove(this);
            list.Insert(index, this);
            World.HierarchyVersion++;
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    List<SceneObject>? Siblings => parent?.children ?? RootScene?.Roots;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        World.UI.MarkChanged();
        RefreshActive();
    }

    // Moves the object under a new parent (null: a root of its scene). With keepWorldPlacement the object stays where
    // it is on screen; otherwise its local values stay and it moves with the new parent.
    public void SetParent(SceneObject? newParent, bool keepWorldPlacement = true)
    {
        if (newParent == parent && (newParent is not null || RootScene is not null))
        {
            return;
        }
        if (newParent is not null)
        {
            if (newParent.World != World)
            {
                throw new InvalidOperationException("Objects of different worlds can't be joined.");
            }
            for (var p = newParent; p is not null; p = p.parent)
            {
                if (p == this)
                {
                    throw new InvalidOperationException($"\"{name}\" can't be placed under itself or its descendant.");
                }
            }
        }
        var placement = keepWorldPlacement ? Box.CaptureWorldPlacement() : default;
        var scene = Scene;
        Detach();
        if (newParent is not null)
        {
            newParent.AttachChild(this, newParent.children.Count);
        }
        else if (scene is not null)
        {
            scene.AddRoot(this);
        }
        Box.Invalidate();
        if (keepWorldPlacement)
        {
            Box.RestoreWorldPlacement(placement);
        }
        RefreshActive();
    }

    // Keeps this object's tree alive through scene changes (a root is moved to the world's persistent scene).
    public void KeepAcrossScenes()
    {
        var root = Root;
        if (root.RootScene is null || root.RootScene == World.Scenes.PersistentScene)
        {
            return;
        }
        root.RootScene.Roots.Remove(root);
        World.Scenes.PersistentScene.AddRoot(root);
        World.HierarchyVersion++;
    }

    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in current.children)
            {
                if (child.name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    // Finds an active object by name or by a path such as "Canvas/UIGlobalHeader/Base/Gold/icon", in every loaded
    // scene of the current world. The first part names an object at any depth; "/Canvas/..." starts at a root.
    public static SceneObject? Find(string path) => World.Current.Find(path);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Owner is not null)
        {
            throw new InvalidOperationException("A component belongs to one object only.");
        }
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"\"{name}\" is destroyed.");
        }
        component.Owner = this;
        components.Add(component);
        World.UI.MarkChanged();
        if (activeInHierarchy)
        {
            World.ActivateComponent(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                result.Add(t);
            }
        }
        return result;
    }

    // Self first, then each ancestor in turn.
    public T? GetComponentInParent<T>(bool includeInactive = true) where T : class
    {
        for (var o = this; o is not null; o = o.parent)
        {
            if ((includeInactive || o.activeInHierarchy) && o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    // Self first, then the children depth-first in sibling order.
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate)
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate)
        {
            return;
        }
        result.AddRange(GetComponents<T>());
        foreach (var child in children)
        {
            child.CollectInChildren(result, includeInactive);
        }
    }

    // Copies the template's whole tree (objects, boxes, components) under the parent, or as a root of the active
    // scene. Local placement is kept unless keepWorldPlacement is set. Hooks of the copy run as it becomes active.
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null, bool keepWorldPlacement = false) =>
        InstantiateCore(template, parent, keepWorldPlacement, null);

    static SceneObject InstantiateCore(SceneObject template, SceneObject? parent, bool keepWorldPlacement, Action<CloneMap>? inspect)
    {
        ArgumentNullException.ThrowIfNull(template);
        var map = new CloneMap();
        var copy = template.CopyTree(map);
        foreach (var (original, clone) in map.Components)
        {
            map.Redirect(clone);
        }
        foreach (var (original, clone) in map.Components)
        {
            clone.InvokeCopied(original, map);
        }
        inspect?.Invoke(map);
        var placement = keepWorldPlacement ? template.Box.CaptureWorldPlacement() : default;
        if (parent is not null)
        {
            parent.AttachChild(copy, parent.children.Count);
        }
        else
        {
            copy.World.Scenes.ActiveScene.AddRoot(copy);
        }
        if (keepWorldPlacement)
        {
            copy.Box.RestoreWorldPlacement(placement);
        }
        copy.RefreshActive();
        return copy;
    }

    public static T Instantiate<T>(T template, SceneObject? parent = null, bool keepWorldPlacement = false) where T : Component
    {
        T? copy = null;
        InstantiateCore(template.Owner, parent, keepWorldPlacement, map => copy = map.Map(template));
        return copy!;
    }

    SceneObject CopyTree(CloneMap map)
    {
        var copy = new SceneObject(name, World) { activeSelf = activeSelf };
        map.Add(this, copy);
        copy.Box.CopyValuesFrom(Box);
        foreach (var c in components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }
            var cc = c.CopyFor(copy);
            copy.components.Add(cc);
            map.Add(c, cc);
        }
        foreach (var child in children)
        {
            if (child.IsDestroyed)
            {
                continue;
            }
            var cc = child.CopyTree(map);
            cc.parent = copy;
            copy.children.Add(cc);
        }
        return copy;
    }

    // Destroys the object and its tree at the end of the frame, or after a delay in scaled seconds.
    public void Destroy(double delaySeconds = 0) => World.QueueDestroy(this, delaySeconds);

    public static void Destroy(SceneObject? target, double delaySeconds = 0) => target?.Destroy(delaySeconds);

    // Destroys at once; for tools and tests, and for scene unloading which must not leave objects for a frame.
    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        DeactivateForDestroy();
        DestroyTree();
        Detach();
        World.HierarchyVersion++;
    }

    void DeactivateForDestroy()
    {
        if (!activeInHierarchy)
        {
            return;
        }
        activeSelf = false;
        RefreshActive();
    }

    void DestroyTree()
    {
        foreach (var c in components.ToArray())
        {
            World.DestroyComponentNow(c, removeFromOwner: false);
        }
        IsDestroyed = true;
        foreach (var child in children.ToArray())
        {
            child.DestroyTree();
        }
    }

    internal void RemoveComponent(Component component)
    {
        if (components.Remove(component))
        {
            World.UI.MarkChanged();
        }
    }

    internal void AttachChild(SceneObject child, int index)
    {
        child.parent = this;
        children.Insert(Math.Clamp(index, 0, children.Count), child);
        World.HierarchyVersion++;
    }

    internal void Detach()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
        {
            RootScene?.Roots.Remove(this);
            RootScene = null;
        }
        World.HierarchyVersion++;
    }

    // Recomputes ActiveInHierarchy for this subtree and runs the enable/disable hooks where it changed.
    internal void RefreshActive()
    {
        var shouldBeActive = activeSelf && !IsDestroyed && (parent is not null ? parent.activeInHierarchy : RootScene is { IsLoaded: true });
        if (shouldBeActive == activeInHierarchy)
        {
            return;
        }
        activeInHierarchy = shouldBeActive;
        World.HierarchyVersion++;
        if (shouldBeActive)
        {
            foreach (var c in components.ToArray())
            {
                if (activeInHierarchy && c.Owner == this)
                {
                    World.ActivateComponent(c);
                }
            }
        }
        else
        {
            foreach (var c in components.ToArray())
            {
                World.DeactivateComponent(c);
            }
        }
        foreach (var child in children.ToArray())
        {
            if (child.parent == this)
            {
                child.RefreshActive();
            }
        }
    }

    internal void CollectActive(string part, List<SceneObject> into)
    {
        if (!activeInHierarchy)
        {
            return;
        }
        if (name == part)
        {
            into.Add(this);
        }
        foreach (var child in children)
        {
            child.CollectActive(part, into);
        }
    }

    internal SceneObject? FindActivePath(ReadOnlySpan<string> parts)
    {
        var current = this;
        foreach (var part in parts)
        {
            SceneObject? next = null;
            foreach (var child in current.children)
            {
                if (child.name == part && child.activeInHierarchy)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    public override string ToString() => name;

    // Slash-separated names from the root, for messages.
    public string Path => parent is null ? name : parent.Path + "/" + name;
}
