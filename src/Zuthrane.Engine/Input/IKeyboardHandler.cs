namespace Zuthrane.Engine.Input;

/// <summary>Keys and typed text reach the selected object through this.</summary>
public interface IKeyboardHandler
{
    /// <summary>Returns true when the key was used (a used Escape is not the back key).</summary>
    bool OnKey(Key key);

    void OnText(string text);
}
