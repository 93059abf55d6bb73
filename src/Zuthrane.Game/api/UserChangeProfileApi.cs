/*
 * Updates the cached player record after a profile change and stores its language in the
 * preferences, then runs the base handler. Without a user record, neither changes.
 */
using Zuthrane.Engine;
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<UserChangeProfileRequest>]
public sealed class UserChangeProfileApi : ApiBase<UserChangeProfileRequest, UserChangeProfileResponse>
{
    protected override void OnSuccess(UserChangeProfileResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
            // The next start-up reads the language before any login.
            Prefs.SetInt("UserLanguage", response.user.langType);
            // Has to follow SetInt, so that the new language is part of what is saved.
            Prefs.Save();
        }

        base.OnSuccess(response);
    }
}
