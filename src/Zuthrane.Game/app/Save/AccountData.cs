using Zuthrane.Game.Framework;
using Zuthrane.Game.Api.Chain;

namespace Zuthrane.Game.App.Save;

/// <summary>Holds one chain account; nothing sets or reads it at present.</summary>
public class AccountData : Singleton<AccountData>
{
    public ChainKeyPair? Account { get; set; }
}
