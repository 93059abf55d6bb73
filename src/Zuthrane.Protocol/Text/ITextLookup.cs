namespace Zuthrane.Protocol.Text;

// The text table as the records see it: a text by key, in the player's current language. The shell's text table
// implements it; the table decides the language.
public interface ITextLookup
{
    string GetText(string key);
}
