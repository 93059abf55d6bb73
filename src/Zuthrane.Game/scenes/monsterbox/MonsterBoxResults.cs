using Zuthrane.Game.Api;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>What every result does when it is the last one shown: back to the list, the detail and growth views put away.</summary>
internal static class MonsterBoxResults
{
    public static void BackToList(MonsterBoxStateManager owner)
    {
        owner.MonsterDetailContext?.Close();
        var boxCache = ApiDataCache.Instance.MonsterBoxDataCache;
        if (boxCache.GetUsingItem())
        {
            boxCache.SetUsingItem(false);
            owner.MonsterDetailMenu?.Unbind();
        }
        else
        {
            owner.MonsterGrowContext?.Close();
            owner.MonsterGrowDetailContext?.Close();
        }

        owner.ChangeState(MonsterBoxStateType.List, null);
    }
}
