/*
 * Lets callers exchange text without knowing which clipboard holds it.
 */
namespace Zuthrane.Engine.Platform;

public interface IClipboard
{
    string GetText();
    void SetText(string text);
}
