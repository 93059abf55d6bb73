using Zuthrane.Engine;
using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>Lets the scroll view on its object move the child list named <see cref="ContentName"/>, starting at its top.</summary>
public sealed class LogPageScroll : Component
{
    public string ContentName { get; set; } = "Rows";

    protected override void OnEnabled()
    {
        if (GetComponent<ScrollView>() is { } scroll && Owner.FindChild(ContentName) is { } content)
        {
            scroll.Content = content.Box;
            scroll.VerticalNormalizedPosition = 1f;
        }
    }
}
