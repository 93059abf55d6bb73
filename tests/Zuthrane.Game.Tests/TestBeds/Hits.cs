using Zuthrane.Engine;

namespace Zuthrane.Game.Tests.TestBeds;

/// <summary>What a tap reached: whether it landed on an object or inside it, and the path of what it hit, for a failure message.</summary>
internal static class Hits
{
    public static bool IsWithin(SceneObject? hit, SceneObject target)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o == target)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The names from the root down to <paramref name="hit"/>; "nothing" where the tap reached nothing.</summary>
    public static string PathOf(SceneObject? hit)
    {
        var names = new List<string>();
        for (var o = hit; o is not null; o = o.Parent)
        {
            names.Insert(0, o.Name);
        }

        return names.Count == 0 ? "nothing" : string.Join("/", names);
    }
}
