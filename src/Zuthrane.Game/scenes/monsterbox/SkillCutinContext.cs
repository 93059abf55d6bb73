/*
 * Holds the picture path, skill name, side flag and one text of a skill cut-in, passing each
 * through unchanged to its bound property.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The cut-in shown when a monster uses a skill in battle.</summary>
public class SkillCutinContext : Context
{
    [PropertyName("AssetPath")] private readonly Property<string?> _assetPath = new("");
    [PropertyName("SkillName")] private readonly Property<string?> _skillName = new("");
    [PropertyName("IsPlayer")] private readonly Property<bool> _isPlayer = new();
    [PropertyName("INGAME_TEXT7")] private readonly Property<string?> _ingame_text7 = new("");

    public string? AssetPath { get => _assetPath.Value; set => _assetPath.Value = value; }

    public string? SkillName { get => _skillName.Value; set => _skillName.Value = value; }

    /// <summary>
    /// Starts false, so a cut-in for the player's side must set it; a reused context keeps the last
    /// side written.
    /// </summary>
    public bool IsPlayer { get => _isPlayer.Value; set => _isPlayer.Value = value; }

    public string? INGAME_TEXT7 { get => _ingame_text7.Value; set => _ingame_text7.Value = value; }
}
