using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The banner of a skill: the monster and the skill's name, on the side of its owner.</summary>
public class SkillCutinContext : Context
{
    [PropertyName] public Property<bool> IsPlayer { get; } = new(false);
    [PropertyName] public Property<bool> IsSpecial { get; } = new(false);
    [PropertyName] public Property<string> AssetPath { get; } = new("");
    [PropertyName] public Property<string> SkillName { get; } = new("");
    [PropertyName] public Property<string> INGAME_TEXT7 { get; } = new("");
}
