using Zuthrane.Engine;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The battle's settings kept across plays in the stored preferences.</summary>
public static class IngamePrefs
{
    public const string IsSkip = "QUEST_IsSkip";
    public const string IsAuto = "QUEST_IsAuto";
    public const string Strategy = "QUEST_Strategy";

    /// <summary>Reads a setting, storing its first value when the player has none yet.</summary>
    public static int Read(string key, int initial)
    {
        if (!Prefs.HasKey(key))
        {
            Prefs.SetInt(key, initial);
        }

        return Prefs.GetInt(key, initial);
    }
}
