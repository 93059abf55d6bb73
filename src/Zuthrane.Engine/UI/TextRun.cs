using System.Text;

namespace Zuthrane.Engine.UI;

/// <summary>One piece of a laid-out line in one style: characters [Start, Start + Length) of the plain text.</summary>
/// <param name="X">Left edge, from the box's left edge, in canvas units.</param>
/// <param name="Top">Top of the line, down from the box's top edge, in canvas units.</param>
/// <param name="Width">Advance of the run's characters.</param>
/// <param name="LineHeight">Height of the line the run is on.</param>
/// <param name="Ascent">Top of the line to its baseline.</param>
public readonly record struct TextRun(int Start, int Length, float X, float Top, float Width, float LineHeight, float Ascent, TextStyle Style, int Line);
