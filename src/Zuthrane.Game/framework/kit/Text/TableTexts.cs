using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Framework.Kit.Text;

/// <summary>
/// Labels whose words come from the text table in the player's language: a fixed word by its key, or a value set in
/// a sentence by a format key. Figures and signs that read the same in every language stay plain labels.
/// </summary>
public static class TableTexts
{
    /// <summary>A label showing the text table's entry <paramref name="key"/>.</summary>
    public static ViewBuilder TableText(this ViewBuilder view, string key) =>
        view.Add<Label>().Add<UITextString>(text => text.Tag = key);

    /// <summary>A label showing the property <paramref name="path"/> through the format the entry <paramref name="formatKey"/> holds.</summary>
    public static ViewBuilder TableLabel(this ViewBuilder view, string path, string formatKey) =>
        view.Add<Label>().Bind<TextTableFormatBinder>(path, binder => binder.FormatTag = formatKey);
}
