namespace Zuthrane.Engine.UI;

/// <summary>Turns its active children evenly round the z axis every frame: child i of n by 360 / n × i degrees.</summary>
public sealed class CircleLayout : Component
{
    protected override void OnUpdate() => Apply();

    public void Apply()
    {
        var children = Owner.Children;
        var n = 0;
        for (var i = 0; i < children.Count; i++) if (children[i].ActiveSelf) n++;
        if (n == 0) return;
        var k = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf) continue;
            children[i].Box.Rotation = 360f / n * k;
            k++;
        }
    }
}
