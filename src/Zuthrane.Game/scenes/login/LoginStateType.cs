namespace Zuthrane.Game.Scenes.Login;

/// <summary>The states of the login scene; the numbers are stored.</summary>
public enum LoginStateType
{
    Init = 0,
    Import = 1,
    ConfirmImport = 2,
    CreateAccount = 3,
    Welcome = 4,
    Exit = 5,
}
