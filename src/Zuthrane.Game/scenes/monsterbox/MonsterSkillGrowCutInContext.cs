/*
 * Carries two bound values for the cut-in, an element and a number of attempts, both stored as
 * given; the attempts start at 0 and are neither counted nor limited here.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The cut-in before a skill-level verdict.</summary>
public class MonsterSkillGrowCutInContext : Context
{
    [PropertyName("ElementType")] private readonly Property<ElementType> _elementType = new();
    [PropertyName("TotalTimes")] private readonly Property<int> _totalTimes = new();

    public ElementType ElementType { get => _elementType.Value; set => _elementType.Value = value; }

    /// <summary>The skill-level attempts made.</summary>
    public int TotalTimes { get => _totalTimes.Value; set => _totalTimes.Value = value; }
}
