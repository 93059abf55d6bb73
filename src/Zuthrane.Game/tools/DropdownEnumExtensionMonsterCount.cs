namespace Zuthrane.Game.Tools;

public sealed class DropdownEnumExtensionMonsterCount : DropdownEnumExtensionBase
{
    public override Type EnumType => typeof(MonsterCountType);

    /// <summary>Selects the last item (<see cref="MonsterCountType.FIVE"/>) after filling.</summary>
    public override void Fill()
    {
        base.Fill();
        Selected = Items.Count - 1;
    }
}
