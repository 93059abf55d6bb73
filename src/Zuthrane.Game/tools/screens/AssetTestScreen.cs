using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>
/// A developer screen that lists assets of the content and plays them: a tap plays one, "Play all" plays them in
/// turn; nothing starts before the list is set up or while a play runs.
/// </summary>
public abstract class AssetTestScreen : Component
{
    private bool _playing;

    public TestScreenContext Context { get; } = new();

    public ContextBehaviour? Binding { get; set; }

    public bool IsReady { get; protected set; }

    public bool IsPlaying => _playing;

    /// <summary>What was played so far.</summary>
    public List<string> Played { get; } = new();

    protected override void OnStart()
    {
        Binding?.Bind(Context);
        Context.PlayAll = PlayAll;
        Context.Status.Value = "Setting up the assets...";
        StartRoutine(SetUp());
    }

    /// <summary>Fills the list; sets <see cref="IsReady"/> at its end.</summary>
    protected abstract IEnumerator SetUp();

    /// <summary>Plays the entries one after the other.</summary>
    protected abstract IEnumerator PlayEntries(IReadOnlyList<TestEntryContext> entries);

    public void Play(TestEntryContext entry)
    {
        if (IsReady && !_playing)
        {
            StartRoutine(Run([entry]));
        }
    }

    public void PlayAll()
    {
        if (IsReady && !_playing)
        {
            StartRoutine(Run([.. Context.Entries]));
        }
    }

    private IEnumerator Run(IReadOnlyList<TestEntryContext> entries)
    {
        _playing = true;
        try
        {
            yield return PlayEntries(entries);
        }
        finally
        {
            _playing = false;
        }
    }
}
