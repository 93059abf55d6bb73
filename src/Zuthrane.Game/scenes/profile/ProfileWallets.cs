using System.Collections;
using Zuthrane.Game.Api;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>The wallet list call both the start and the import make.</summary>
internal static class ProfileWallets
{
    public static IEnumerator Reload(ProfileStateManager owner)
    {
        var api = new UserGetWalletAddressListApi();
        yield return api.SendRequest((_, content) =>
        {
            owner.UserWalletAddresses = [.. content?.userWalletAddresses ?? []];
            owner.UserTokenMonsters = [.. content?.userTokenMonsters ?? []];
        });
    }
}
