using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>The places of one side's formation on the field, by formation place (0 to 4).</summary>
public sealed class FormationData
{
    public required Vector2[] Positions { get; init; }

    /// <summary>
    /// The front row (the vanguard places) nearer the other side, the rearguard behind it; each row spread evenly
    /// across the field. A formation with more places than five keeps to five.
    /// </summary>
    public static FormationData Of(int vanguard, int rearguard)
    {
        vanguard = Math.Clamp(vanguard, 0, 5);
        rearguard = Math.Clamp(rearguard, 0, 5 - vanguard);
        var positions = new List<Vector2>();
        void Row(int count, float y)
        {
            for (var i = 0; i < count; i++)
            {
                positions.Add(new Vector2((i + 1) * 750f / (count + 1) - 375f, y));
            }
        }

        Row(vanguard, 70f);
        Row(rearguard, -70f);
        return new FormationData { Positions = [.. positions] };
    }

    public int Count => Positions.Length;
}
