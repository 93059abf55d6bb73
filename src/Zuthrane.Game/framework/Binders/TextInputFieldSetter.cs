/*
 * Carries typed text from the view to the view model: start finds the context and field and
 * subscribes, each change looks up the property by Path, and destruction unsubscribes.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Binders;

/// <summary>Writes every change of the input field on its object into the property at <see cref="Path"/>.</summary>
public class TextInputFieldSetter : Component
{
    private ContextBehaviour? _context;
    private InputField? _field;
    private Action<string>? _listener;

    public string Path { get; set; } = "";

    protected override void OnStart()
    {
        _context = Owner.GetComponentInParent<ContextBehaviour>(includeInactive: true);
        _field = GetComponent<InputField>();
        // Kept in a field so that OnDestroyed removes the very delegate that was added.
        _listener = OnTextChanged;
        _field?.OnValueChanged.AddListener(_listener);
    }

    protected override void OnDestroyed()
    {
        if (_field is not null && _listener is not null)
        {
            _field.OnValueChanged.RemoveListener(_listener);
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        // A copy must not hold the template's context, field or listener; its own OnStart fills
        // them.
        _context = null;
        _field = null;
        _listener = null;
    }

    private void OnTextChanged(string text)
    {
        // Looked up on each change, so a replaced context is followed; without a context or
        // matching path the text is dropped.
        if (_context is { HasContext: true } behaviour && behaviour.Propertys.TryGetValue(Path, out var property))
        {
            property.Value = text;
        }
    }
}
