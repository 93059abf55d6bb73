/*
 * Describes one login bonus with texts in two languages; its rewards are separate
 * LoginBonusContentModel rows.
 */
namespace Zuthrane.Protocol.Models;

public class LoginBonusModel
{
    public long id;
    public string? nameJP;
    public string? nameEN;
    public string? textJP;
    public string? textEN;
    public bool loopFlag;
    public string? bannerAssetName;
    public int priority;
    public string? startAt;
    public string? endAt;
}
