namespace Zuthrane.Game.App.Tutorial;

/// <summary>The interactive tutorial's sequences; the number is what the analytics events report.</summary>
public enum InteractiveTutorialType
{
    None = 0,
    CreateAcount = 1,
}
