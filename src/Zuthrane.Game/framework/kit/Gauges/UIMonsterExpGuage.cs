using Zuthrane.Game.Framework.Kit.Seams;


namespace Zuthrane.Game.Framework.Kit.Gauges;

/// <summary>A monster's bar: the experience of a level is the need of the record one level up.</summary>
public class UIMonsterExpGuage : UIExpGuage
{
    private int GrowType => ((IMonsterExpContext)ExpContext!).GrowType;

    protected override bool Accepts(IExpContext context) => context is IMonsterExpContext;

    protected override object? GetLevelModel(int level) => KitServices.Current.GetMonsterLevel(level, GrowType);

    protected override int GetNeedExp(int level) => KitServices.Current.GetMonsterLevel(level + 1, GrowType)?.needExp ?? 0;
}
