namespace Zuthrane.Game.Tools;

/// <summary>The colours of the tool screens' labels: pure green for what is set up, pure red for what was measured.</summary>
public enum ToolLabelColor
{
    Green,
    Red,
}
