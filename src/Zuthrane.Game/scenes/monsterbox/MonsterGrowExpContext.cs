/*
 * Carries the values of an experience gauge and passes the request to animate it on to whoever
 * listens for PlayExp. The properties are plain storage with no link between them, so the caller
 * keeps Exp, NextExp, ExpRate and Level in agreement.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The experience gauge of the growth results; positions are counted in levels from Level.</summary>
public class MonsterGrowExpContext : Context, IMonsterExpContext
{
    /// <summary>
    /// PlayExp sends only two positions and a callback under this name, so Level and the other
    /// values should be set before it is called. With Level 10, going from 0.5 to 2.25 runs from
    /// halfway through level 10 to a quarter through level 12. The callback is not called by this
    /// class, so a caller waiting on it depends on the listener.
    /// </summary>
    public const string PlayExpEventName = "PlayExp";

    [PropertyName("ElementType")] private readonly Property<ElementType> _elementType = new();
    [PropertyName("GrowType")] private readonly Property<int> _growType = new();
    [PropertyName("Exp")] private readonly Property<int> _exp = new();
    [PropertyName("NextExp")] private readonly Property<int> _nextExp = new();
    [PropertyName("ExpRate")] private readonly Property<float> _expRate = new();
    [PropertyName("Level")] private readonly Property<int> _level = new();
    [PropertyName("IsLevelMax")] private readonly Property<bool> _isLevelMax = new();

    public ElementType ElementType { get => _elementType.Value; set => _elementType.Value = value; }

    public int GrowType { get => _growType.Value; set => _growType.Value = value; }

    public int Exp { get => _exp.Value; set => _exp.Value = value; }

    public int NextExp { get => _nextExp.Value; set => _nextExp.Value = value; }

    public float ExpRate { get => _expRate.Value; set => _expRate.Value = value; }

    public int Level { get => _level.Value; set => _level.Value = value; }

    public bool IsLevelMax { get => _isLevelMax.Value; set => _isLevelMax.Value = value; }

    /// <summary>Asks the view to play from one position to another and to call back when it is over.</summary>
    public void PlayExp(float beforeRate, float afterRate, Action completedCallback) =>
        Invoke(PlayExpEventName, beforeRate, afterRate, completedCallback);
}
