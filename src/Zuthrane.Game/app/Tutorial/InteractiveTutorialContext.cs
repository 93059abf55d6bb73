using System.Numerics;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Layout;

namespace Zuthrane.Game.App.Tutorial;

/// <summary>
/// The interactive tutorial's overlay: text board with icon, the darkening filter with its hole, the finger and the
/// full-screen next button. The same class is the step template: a step is shown by copying a template's values into
/// the one bound instance, so the view sees one change per value that differs from the step before.
/// </summary>
public class InteractiveTutorialContext : Context
{
    [PropertyName("IsNextButtonFrontActive")]
    private readonly Property<bool> _isNextButtonFrontActive = new(false);

    [PropertyName("IconAssetName")]
    private readonly Property<string?> _iconAssetName = new("");

    [PropertyName("Text")]
    private readonly Property<string?> _text = new("");

    [PropertyName("IsTextActive")]
    private readonly Property<bool> _isTextActive = new(false);

    [PropertyName("TextBoardAnchoredPosition")]
    private readonly Property<Vector2> _textBoardAnchoredPosition = new(Vector2.Zero);

    [PropertyName("IsFilterActive")]
    private readonly Property<bool> _isFilterActive = new(false);

    [PropertyName("FilterHoleSimpleRectTransform")]
    private readonly Property<SimpleRectTransform?> _filterHoleSimpleRectTransform = new();

    [PropertyName("IsFingerActive")]
    private readonly Property<bool> _isFingerActive = new(false);

    [PropertyName("FingerSimpleRectTransform")]
    private readonly Property<SimpleRectTransform?> _fingerSimpleRectTransform = new();

    /// <summary>What the full-screen next button runs; not bound.</summary>
    public Action? SelectNextButtonFrontEvent { get; set; }

    public bool IsNextButtonFrontActive
    {
        get => _isNextButtonFrontActive.Value;
        set => _isNextButtonFrontActive.Value = value;
    }

    public string? IconAssetName
    {
        get => _iconAssetName.Value;
        set => _iconAssetName.Value = value;
    }

    public string? Text
    {
        get => _text.Value;
        set => _text.Value = value;
    }

    public bool IsTextActive
    {
        get => _isTextActive.Value;
        set => _isTextActive.Value = value;
    }

    public Vector2 TextBoardAnchoredPosition
    {
        get => _textBoardAnchoredPosition.Value;
        set => _textBoardAnchoredPosition.Value = value;
    }

    public bool IsFilterActive
    {
        get => _isFilterActive.Value;
        set => _isFilterActive.Value = value;
    }

    public SimpleRectTransform? FilterHoleSimpleRectTransform
    {
        get => _filterHoleSimpleRectTransform.Value;
        set => _filterHoleSimpleRectTransform.Value = value;
    }

    public bool IsFingerActive
    {
        get => _isFingerActive.Value;
        set => _isFingerActive.Value = value;
    }

    public SimpleRectTransform? FingerSimpleRectTransform
    {
        get => _fingerSimpleRectTransform.Value;
        set => _fingerSimpleRectTransform.Value = value;
    }

    /// <summary>Whether the overlay is shown (between "Open" and "Close").</summary>
    public bool IsOpen { get; private set; }

    [EventMethod]
    public void OnSelectNextButtonFront() => SelectNextButtonFrontEvent?.Invoke();

    public override void Open()
    {
        IsOpen = true;
        base.Open();
    }

    public override void Close()
    {
        IsOpen = false;
        base.Close();
    }
}
