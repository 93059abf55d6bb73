namespace Zuthrane.Engine.UI;

/// <summary>
/// Gives a subtree one alpha (multiplied into every graphic below), one interactable switch (buttons and fields
/// below stop reacting) and one raycast switch (nothing below receives or blocks the pointer). Groups above count
/// too unless <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Component, Animation.IAnimatedAlpha
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => SetDrawn(ref _alpha, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups
    {
        get => _ignoreParents;
        set => SetDrawn(ref _ignoreParents, value);
    }

    private bool _ignoreParents;

    /// <summary>Whether controls on <paramref name="obj"/> may react, given the groups on it and above it.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var comps = o.Components;
            var stop = false;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup { Enabled: true } g)
                {
                    if (!g.Interactable) return false;
                    if (g.IgnoreParentGroups) stop = true;
                }
            }
            if (stop) break;
        }
        return true;
    }
}
