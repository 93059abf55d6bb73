using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>
/// Makes the place view models of a formation. The views lay the places out by their vanguard or rearguard side,
/// so a change of formation moves them without new view models.
/// </summary>
public class FormationMediator
{
    public const int MonsterNumber = 5;

    /// <summary>The five places of a select page, all empty.</summary>
    public List<QuestMonsterPlaceContext> SetPartySelectFormations(FormationModel formation)
    {
        var places = new List<QuestMonsterPlaceContext>();
        for (var i = 0; i < MonsterNumber; i++)
        {
            var place = new QuestMonsterPlaceContext();
            place.MonsterPlaceIndex.Value = i + 1;
            place.IsEmpty.Value = true;
            places.Add(place);
        }

        return places;
    }

    /// <summary>The places of an edit screen: the first active, the rest empty.</summary>
    public Collection<QuestMonsterPlaceContext> SetPartyEditFormation(FormationModel formation)
    {
        var places = new Collection<QuestMonsterPlaceContext>();
        var count = formation.vanguardNumber + formation.rearguardNumber;
        for (var i = 0; i < count; i++)
        {
            var place = new QuestMonsterPlaceContext();
            place.MonsterPlaceIndex.Value = i + 1;
            place.IsActive.Value = i == 0;
            place.IsEmpty.Value = i != 0;
            places.Add(place);
        }

        return places;
    }
}
