/*
 * Adds a tutorial page's image path, title and text, plus a flag for the tap button, to the
 * progress values inherited from DownloadingContext. The plain properties read and write the bound
 * fields, and the bound OnSelectNext passes a tap on to the SelectNext handler.
 */
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.App.Dialogs;

/// <summary>The download progress screen with tutorial pages and a button that moves on.</summary>
public class DownloadingWithTutorialContext : DownloadingContext
{
    [PropertyName("AssetPath")]
    private readonly Property<string?> _assetPath = new();

    [PropertyName("Text")]
    private readonly Property<string?> _text = new();

    [PropertyName("Title")]
    private readonly Property<string?> _title = new();

    /// <summary>
    /// Starts false, so the flag stays off until the screen's owner sets it.
    /// </summary>
    [PropertyName("ShowTapButton")]
    private readonly Property<bool> _showTapButton = new(false);

    /// <summary>
    /// A plain delegate field: assigning replaces earlier handlers, += adds one, and while it is
    /// null a tap does nothing.
    /// </summary>
    public Action? SelectNext;

    public string? AssetPath
    {
        get => _assetPath.Value;
        set => _assetPath.Value = value;
    }

    public string? Text
    {
        get => _text.Value;
        set => _text.Value = value;
    }

    public string? Title
    {
        get => _title.Value;
        set => _title.Value = value;
    }

    public bool ShowTapButton
    {
        get => _showTapButton.Value;
        set => _showTapButton.Value = value;
    }

    [EventMethod]
    public void OnSelectNext() => SelectNext?.Invoke();
}
