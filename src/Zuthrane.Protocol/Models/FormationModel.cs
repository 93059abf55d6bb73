/*
 * Describes how a formation splits a party into two sides. With vanguardNumber 2, places 0 and 1
 * are Vanguard and any from 2 up Rearguard; rearguardNumber plays no part in that choice.
 */
namespace Zuthrane.Protocol.Models;

public class FormationModel
{
    public int id;
    public string? name;
    public int vanguardNumber;
    public int rearguardNumber;
    public int vanguardHate;
    public int rearguardHate;

    // The first vanguardNumber places of a party (counted from 0) stand in the vanguard.
    public FormationSideType GetFormationSide(int formationIndex) =>
        formationIndex < vanguardNumber ? FormationSideType.Vanguard : FormationSideType.Rearguard;

    /// <summary>
    /// Overwrites both counts and hate values, so sides worked out earlier may no longer hold.
    /// </summary>
    public void Update(FormationModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        name = other.name;
        vanguardNumber = other.vanguardNumber;
        rearguardNumber = other.rearguardNumber;
        vanguardHate = other.vanguardHate;
        rearguardHate = other.rearguardHate;
    }
}
