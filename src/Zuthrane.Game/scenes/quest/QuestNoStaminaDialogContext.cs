using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>A dialog for too little stamina, kept by the party scene for its view.</summary>
public class QuestNoStaminaDialogContext : Context
{
    [PropertyName] public Property<string> PARTY_TEXT6 { get; } = new("");

    public Action? SelectDecide;

    [EventMethod] public void OnSelectDecide() => SelectDecide?.Invoke();
}
