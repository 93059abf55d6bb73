using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>Changes a property's value before the binder on the same object shows it.</summary>
public abstract class Converter : Component
{
    protected IContext? Context { get; private set; }

    public void SetContext(IContext? context) => Context = context;

    public abstract object? ConvertFromValue(object? value);

    /// <summary>Part of the converter contract; the binders never call it.</summary>
    public abstract object? ConvertToValue(object? target);
}
