using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Item views placed on anchor objects, one per place: the anchors set on the binder followed by its own child
/// objects. Items beyond the anchors all go on the first anchor.
/// </summary>
public class ContextTemplateAnchoredCollectionBinder : CollectionTemplateCollectionBinder
{
    private List<SceneObject> _anchors = new();

    public List<SceneObject> Anchors
    {
        get => _anchors;
        set => _anchors = value;
    }

    protected override void OnAwake()
    {
        foreach (var child in Owner.Children)
        {
            _anchors.Add(child);
        }
    }

    protected override SceneObject ParentFor(int index)
    {
        if (_anchors.Count == 0)
        {
            throw new InvalidOperationException($"Anchored binder \"{Owner.Name}\" at \"{Path}\" has no anchors");
        }
        return Views.Count < _anchors.Count ? _anchors[index] : _anchors[0];
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _anchors = ((ContextTemplateAnchoredCollectionBinder)template)._anchors.Select(map.Map).ToList();
    }
}
