using Zuthrane.Engine;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Views;

/// <summary>A view asked for names its view model does not have.</summary>
public sealed class ViewBindingException : Exception
{
    public ViewBindingException(string view, IReadOnlyList<string> problems)
        : base($"View \"{view}\" does not bind cleanly:{Environment.NewLine}  "
            + string.Join(Environment.NewLine + "  ", problems))
    {
        Problems = problems;
    }

    public IReadOnlyList<string> Problems { get; }
}
