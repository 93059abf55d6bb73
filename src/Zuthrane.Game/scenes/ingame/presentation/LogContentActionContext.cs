using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>One action of a monster: who used what (the head line) and what it did to its targets, a line each.</summary>
public class LogContentActionContext : Context
{
    /// <summary>1 for a monster of the player's side, 2 for the opponent's.</summary>
    [PropertyName] public Property<int> Index { get; } = new(1);
    [PropertyName] public Property<bool> IsSkill { get; } = new(false);
    [PropertyName] public Property<string> SkillIcon { get; } = new("");
    [PropertyName] public Property<ElementType> ElementType { get; } = new(Protocol.Models.ElementType.None);
    [PropertyName] public Property<string> Text { get; } = new("");
    [PropertyName] public Property<string> ResultText { get; } = new("");
    [PropertyName] public Property<bool> IsPlayer { get; } = new(true);
}
