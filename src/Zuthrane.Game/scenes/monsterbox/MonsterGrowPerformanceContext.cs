using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The growth show: the materials fly into the monster; the view reports its end.</summary>
public class MonsterGrowPerformanceContext : Context
{
    public const string OpenEventName = "Open";
    public const string CloseEventName = "Close";
    public const string PlayEventName = "Play";
    public const string EndEventName = "End";
    public const string SkipEventName = "Skip";

    [PropertyName("AssetName")] private readonly Property<string?> _assetName = new("");
    [PropertyName("Materials")] private readonly Collection<MonsterMaterialContext> _materials = new();

    public Action? OnEndEvent;
    public Action? OnSkipEvent;

    public string? AssetName { get => _assetName.Value; set => _assetName.Value = value; }

    public Collection<MonsterMaterialContext> Materials => _materials;

    [EventMethod]
    public void OnEnd() => OnEndEvent?.Invoke();

    [EventMethod]
    public void OnSkip()
    {
        // Skip() raises the same event for the view; the player's request is passed on once.
        if (!_skipping)
        {
            OnSkipEvent?.Invoke();
        }
    }

    private bool _skipping;

    public void Play() => Invoke(PlayEventName);

    public void Skip()
    {
        _skipping = true;
        try
        {
            Invoke(SkipEventName);
        }
        finally
        {
            _skipping = false;
        }
    }
}
