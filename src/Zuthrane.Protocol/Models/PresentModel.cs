/*
 * Carries a list of presents together with a maximum number.
 */
namespace Zuthrane.Protocol.Models;

public class PresentModel
{
    public int maxNumber;
    public UserPresentModel[]? userPresents;

    public void Update(PresentModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        maxNumber = other.maxNumber;
        // Shares the array with other instead of cloning it.
        userPresents = other.userPresents;
    }
}
