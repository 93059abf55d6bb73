using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.App.Tutorial;

/// <summary>
/// The paged tutorial: one picture and one text a page, a button that reads "Next" until the last page and "Close"
/// on it. A caller chooses the pages with <see cref="SetUp{TContent}"/> and opens it; it pages and closes by itself.
/// </summary>
public class TutorialContext : Context
{
    public const string TextKeyPrefix = "Tutorial_";

    [PropertyName("AssetPath")]
    private readonly Property<string?> _assetPath = new();

    [PropertyName("Text")]
    private readonly Property<string?> _text = new();

    [PropertyName("ButtonText")]
    private readonly Property<string?> _buttonText = new();

    private List<TutorialElement> _contents = new();
    private int _index;

    public string? AssetPath => _assetPath.Value;

    public string? Text => _text.Value;

    public string? ButtonText => _buttonText.Value;

    /// <summary>The page shown, counted from 0.</summary>
    public int Index => _index;

    public IReadOnlyList<TutorialElement> Contents => _contents;

    public bool IsOpen { get; private set; }

    /// <summary>
    /// The pages of <paramref name="contents"/>, in their order: picture and text named after each identifier, in the
    /// player's language as it is now. The dialog is not opened.
    /// </summary>
    public void SetUp<TContent>(IEnumerable<TContent> contents) where TContent : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(contents);
        var suffix = ApiDataCache.Instance.User.User.CastLangType == LanguageType.Ja ? "_ja" : "_en";
        var texts = TextStringManager.Instance;
        var pages = new List<TutorialElement>();
        foreach (var content in contents)
        {
            var name = content.ToString();
            pages.Add(new TutorialElement(name + suffix, texts.GetText(TextKeyPrefix + name)));
        }
        _contents = pages;
        _index = 0;
    }

    /// <summary>Shows the first page. Without pages there is nothing to show, so the dialog stays closed.</summary>
    public override void Open()
    {
        if (_contents.Count == 0)
        {
            Log.Warning("The paged tutorial was asked to open without pages; it stays closed");
            return;
        }
        _index = 0;
        IsOpen = true;
        // The page goes in once the view is shown: a picture named to a hidden view would stay hidden.
        base.Open();
        UpdateContent();
    }

    public override void Close()
    {
        IsOpen = false;
        base.Close();
    }

    [EventMethod]
    public void OnSelectNext()
    {
        if (_contents.Count == 0)
        {
            return;
        }
        if (_index >= _contents.Count - 1)
        {
            Close();
            return;
        }
        _index++;
        UpdateContent();
    }

    private void UpdateContent()
    {
        var page = _contents[_index];
        _assetPath.Value = page.AssetPath;
        _text.Value = page.Text;
        _buttonText.Value = TextStringManager.Instance.GetText(_index == _contents.Count - 1 ? "CLOSE" : "NEXT");
    }
}
