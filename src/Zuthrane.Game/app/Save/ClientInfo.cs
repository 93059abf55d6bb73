using Zuthrane.Game.Framework;
using Zuthrane.Protocol.Settings;

namespace Zuthrane.Game.App.Save;

/// <summary>The client key the account calls send. It is a setting shared with the server; never show or log it.</summary>
public class ClientInfo : Singleton<ClientInfo>
{
    public string ClientKey => ZuthraneSettings.Current.ClientKey;

    public override string ToString() => nameof(ClientInfo);
}
