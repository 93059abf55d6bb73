using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Api;

// The gacha on show and the values the gacha screens hand each other.
public class GachaDataCache
{
    private int _executeCount;
    // One object for the life of the cache: updates copy into it.
    private readonly GachaModel _gacha = new();
    private readonly List<int> _pickedUpMonsterIds = [];
    private readonly List<int> _pickedUpItemIds = [];
    private GachaFromType _gachaFromType = GachaFromType.Top;
    private bool _fromListToProvidingRatio;

    public GachaModel Gacha => _gacha;

    // A gacha the answer did not carry changes nothing.
    public void UpdateGacha(GachaModel? gacha)
    {
        if (ModelPresence.IsPresent(gacha))
        {
            _gacha.Update(gacha);
        }
    }

    public int ExecuteCount => _executeCount;

    public void UpdateExecuteCount(int executeCount) => _executeCount = executeCount;

    // Never emptied and may hold an id twice: the draw result only asks whether an id is among them.
    public IReadOnlyList<int> PickedUpMonsterIds => _pickedUpMonsterIds;

    public IReadOnlyList<int> PickedUpItemIds => _pickedUpItemIds;

    public void UpdatePickedUpMonsterIds(int pickedUpMonsterId) => _pickedUpMonsterIds.Add(pickedUpMonsterId);

    public void UpdatePickedUpItemIds(int pickedUpItemId) => _pickedUpItemIds.Add(pickedUpItemId);

    public GachaFromType GachaFromType => _gachaFromType;

    public void UpdateGachaFromType(GachaFromType gachaFromType) => _gachaFromType = gachaFromType;

    public bool FromListToProvidingRatio => _fromListToProvidingRatio;

    public void UpdateFromListToProvidingRatio(bool fromListToProvidingRatio) =>
        _fromListToProvidingRatio = fromListToProvidingRatio;
}
