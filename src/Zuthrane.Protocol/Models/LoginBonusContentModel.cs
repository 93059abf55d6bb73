/*
 * Describes one reward of a login bonus, linked by loginBonusId and placed by order.
 */
namespace Zuthrane.Protocol.Models;

public class LoginBonusContentModel
{
    public long id;
    public long loginBonusId;
    public int order;
    // Values of ResourceType.
    public int gameObjectType;
    public int gameObjectId;
    public int gameObjectAmount;
}
