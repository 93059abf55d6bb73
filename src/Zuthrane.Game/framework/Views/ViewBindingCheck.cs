using Zuthrane.Engine;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Views;

/// <summary>
/// For screen tests: binds a built view to its view model, lets every binder start (item views included) and fails
/// on any name the view asks for that the view model lacks, and on any command whose event no context of its chain
/// offers.
/// </summary>
public static class ViewBindingCheck
{
    /// <summary>How many frames the check steps so that item views made by the first replay start too.</summary>
    private const int SettleFrames = 3;

    public static void AssertBindsCleanly(ContextBehaviour view, IContext context, HeadlessHost host)
    {
        var problems = Problems(view, context, host);
        if (problems.Count > 0)
        {
            throw new ViewBindingException(view.Owner.Name, problems);
        }
    }

    /// <summary>The "Not Found" lines logged while binding and the commands that would log one when used.</summary>
    public static IReadOnlyList<string> Problems(ContextBehaviour view, IContext context, HeadlessHost host)
    {
        var problems = new List<string>();
        using (var log = BindingLog.Capture())
        {
            host.Step();
            view.Bind(context);
            host.Step(SettleFrames);
            problems.AddRange(log.Lines.Where(line => line.Contains("Not Found", StringComparison.Ordinal)));
        }
        foreach (var command in view.Owner.GetComponentsInChildren<Command>(includeInactive: true))
        {
            foreach (var path in command.EventPaths.Where(p => p.Length > 0).Distinct())
            {
                if (!command.CanExecute(path))
                {
                    problems.Add("Command Path " + path + " is NotFound");
                }
            }
        }
        return problems;
    }
}
