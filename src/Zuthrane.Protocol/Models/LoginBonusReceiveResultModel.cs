/*
 * Joins a login bonus, its contents and the receive count.
 */
namespace Zuthrane.Protocol.Models;

public class LoginBonusReceiveResultModel
{
    public LoginBonusModel? loginBonus;
    public LoginBonusContentModel[]? loginBonusContents;
    public int receiveCount;
}
