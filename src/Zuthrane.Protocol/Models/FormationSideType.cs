/*
 * FormationModel.GetFormationSide picks one of these; 0 is undefined.
 */
namespace Zuthrane.Protocol.Models;

public enum FormationSideType
{
    Vanguard = 1,
    Rearguard = 2,
}
