using System.Text;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Services.Attribution;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Dialogs;
namespace Zuthrane.Game.Tests.Services;

/// <summary>
/// A headless world with this test's own caches, text table, analytics sink and system manager seam, and a global
/// routine runner. Pass a data root to live through a restart: the next bed on the same root sees what was stored.
/// </summary>
internal sealed class ServicesTestBed : IDisposable
{
    private const string TextHeader = "id,tag,ja,en\n# texts,,,\n";

    public ServicesTestBed(DateTime? startUtc = null, DataRoot? dataRoot = null, IAnalyticsSink? analytics = null)
    {
        Host = new HeadlessHost(startUtc, dataRoot);
        Analytics = analytics as MemoryAnalyticsSink ?? new MemoryAnalyticsSink();
        var services = Host.World.Services;
        services.Set<IAnalyticsSink>(analytics ?? Analytics);
        services.Set(Cache);
        services.Set(Texts);
        services.Set<IServiceSystemManager>(System);
        Texts.Apply(StatusCode.Success, Encoding.UTF8.GetBytes(TextHeader + string.Concat(TextRows.Select(r => $"{r.Id},{r.Key},{r.Ja},{r.En}\n"))));
        Runner = new SceneObject("GlobalRoutineRunner").AddComponent<GlobalRoutineRunner>();
    }

    public static readonly (int Id, string Key, string Ja, string En)[] TextRows =
    [
        (1, "SYSTEM_MESSAGE28", "スタミナ回復", "Stamina restored"),
        (2, "SYSTEM_MESSAGE29", "冒険に出よう", "Time for a quest"),
        (3, "SYSTEM_MESSAGE30", "卵が孵ります", "An egg is ready"),
        (4, "SYSTEM_MESSAGE31", "見に行こう", "Come and see"),
        (5, "SYSTEM_MESSAGE32", "{0}をゲット！", "I got {0}!"),
        (6, "SYSTEM_MESSAGE56", "評価のお願い", "Enjoying the game?"),
        (7, "SYSTEM_MESSAGE57", "ストアで評価してください", "Please rate us in the store"),
        (8, "SYSTEM_MESSAGE58", "評価する", "Rate"),
        (9, "CANCEL", "キャンセル", "Cancel"),
        (10, "MONSTER_NAME_7", "ズトラ", "Zutra"),
    ];

    public HeadlessHost Host { get; }

    public ManualWallClock Clock => Host.Clock;

    public MemoryAnalyticsSink Analytics { get; }

    public ApiDataCache Cache { get; } = new();

    public TextStringManager Texts { get; } = new();

    public TestServiceSystemManager System { get; } = new();

    public GlobalRoutineRunner Runner { get; }

    public void UseLanguage(LanguageType language) => Cache.User.UpdateUserLangType(language);

    public void Dispose()
    {
        Host.Dispose();
    }
}

/// <summary>The system manager as the services see it, without views: the yes/no dialog stays open until a test answers it.</summary>
internal sealed class TestServiceSystemManager : IServiceSystemManager
{
    public TestServiceSystemManager()
    {
        YesNoDialog.RegisterEvent("Open", () => YesNoOpened++);
    }

    public CommonDialogContext YesNoDialog { get; } = new();

    public InstallAttribution Attribution => _attribution ??= new SceneObject("SystemManager").AddComponent<InstallAttribution>();

    private InstallAttribution? _attribution;

    public int YesNoOpened { get; private set; }

    public List<bool> TouchEffectChanges { get; } = new();

    public void SetTouchEffectActive(bool active) => TouchEffectChanges.Add(active);
}
