using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Notifications;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>
/// The fields every account call carries, built from a private-key text: the lower-case address, its ownership
/// proof, the client key, the device, the push token and status. The key, the proof and the client key are never
/// logged; the call layer leaves the account calls' bodies out of its log.
/// </summary>
internal sealed record AccountProof(string Address, string AddressKey, string ClientKey, string DeviceUniqueId, string FcmRegistrationToken, int PushStatus)
{
    /// <exception cref="InvalidPrivateKeyException">The text is not a private key.</exception>
    public static AccountProof From(string keyText)
    {
        var signed = OwnershipProof.Create(keyText, ZuthraneSettings.Current.SignedMessagePrefix);
        return new AccountProof(
            signed.Address.ToLowerInvariant(),
            signed.Proof,
            ClientInfo.Instance.ClientKey,
            NetworkManager.Instance.DeviceUniqueId ?? World.Current.Platform.Device.UniqueId,
            ApiDataCache.Instance.User.GetFcmRegistrationToken() ?? "",
            LocalNotificationWrapper.GetNotificationSettings());
    }

    public UserLoginApi Login()
    {
        var api = new UserLoginApi();
        api.Request.address = Address;
        api.Request.addressKey = AddressKey;
        api.Request.clientKey = ClientKey;
        api.Request.deviceUniqueId = DeviceUniqueId;
        api.Request.fcmRegistrationToken = FcmRegistrationToken;
        api.Request.pushStatus = PushStatus;
        return api;
    }

    public UserRegisterApi Register(string userName)
    {
        var api = new UserRegisterApi();
        api.Request.userName = userName;
        api.Request.address = Address;
        api.Request.addressKey = AddressKey;
        api.Request.clientKey = ClientKey;
        api.Request.deviceUniqueId = DeviceUniqueId;
        api.Request.fcmRegistrationToken = FcmRegistrationToken;
        api.Request.pushStatus = PushStatus;
        return api;
    }

    public UserGetInheritInfoApi InheritInfo()
    {
        var api = new UserGetInheritInfoApi();
        api.Request.address = Address;
        api.Request.addressKey = AddressKey;
        api.Request.clientKey = ClientKey;
        return api;
    }

    public UserInheritApi Inherit()
    {
        var api = new UserInheritApi();
        api.Request.address = Address;
        api.Request.addressKey = AddressKey;
        api.Request.clientKey = ClientKey;
        api.Request.deviceUniqueId = DeviceUniqueId;
        api.Request.fcmRegistrationToken = FcmRegistrationToken;
        api.Request.pushStatus = PushStatus;
        return api;
    }

    public override string ToString() => "AccountProof { Address = " + Address + " }";
}
