using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Notifications;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>
/// The server-call test harness: one button per call, each sending that call as the game would and leaving the
/// answer to the call layer (its log lines, its dialogs, its caches). It waits for the stored user record first.
/// The account it makes and logs in with has a key of its own, held only while the screen lives: never stored or
/// logged, so the harness never touches the player's account.
/// </summary>
public sealed class ApiTestScreen : Component
{
    public const string SceneName = "Tool.ApiTest";
    public const string TestUserName = "TestUser";

    private readonly Dictionary<string, Func<(IApiCall Call, IEnumerator Send)>> _operations;
    private ChainKeyPair? _key;

    public ApiTestScreen()
    {
        _operations = new Dictionary<string, Func<(IApiCall, IEnumerator)>>(StringComparer.Ordinal)
        {
            [nameof(CreateAccount)] = () => Ignored(CreateAccount()),
            [nameof(Login)] = () => Ignored(Login()),
            [nameof(GetTown)] = () => Ignored(new TownGetInfoApi()),
            [nameof(WorldTreeList)] = () => Ignored(new WorldTreeListApi()),
            [nameof(GetMonster)] = () => Ignored(new UserMonsterListApi()),
            [nameof(GetEgg)] = () => Ignored(new UserEggListApi()),
            [nameof(IncubatorEgg)] = () => Ignored(new EggIncubateApi()),
            [nameof(GetMonsterGrowInfo)] = () => Ignored(new MonsterGetGrowInfoApi()),
            [nameof(GrowMonster)] = () => Ignored(new MonsterGrowMonsterApi()),
            [nameof(ConvertMonster)] = () => Ignored(new MonsterConvertMonsterApi()),
            [nameof(RegisterMonster)] = () => Ignored(new TokenRegisterMonsterApi()),
            [nameof(DebugAddMonster)] = () => { var api = new DebugMonsterAddMonsterApi(); api.Request.amount = 10; return Ignored(api); },
            [nameof(DebugAddEgg)] = () => { var api = new DebugEggAddEggApi(); api.Request.amount = 10; return Ignored(api); },
            [nameof(DebugGetAllBattleMaster)] = () => Ignored(new DebugGetAllMasterBattleApi()),
        };
    }

    public TestScreenContext Context { get; } = new();

    public ContextBehaviour? Binding { get; set; }

    public bool IsReady { get; private set; }

    /// <summary>The operations in button order.</summary>
    public IReadOnlyList<string> Operations => [.. _operations.Keys];

    /// <summary>The calls sent and not answered yet.</summary>
    public int Pending { get; private set; }

    public static ViewBuilder View() => ToolScreenViews.TestScreen("ApiTestScreen", "Send every call", 2, 64);

    public static Action<Scene> Build(string folder) => _ => Create();

    public static ApiTestScreen Create()
    {
        var view = View().Instantiate();
        var screen = view.Owner.AddComponent<ApiTestScreen>();
        screen.Binding = view;
        screen.Context.Heading.Value = "Server call test";
        return screen;
    }

    protected override void OnStart()
    {
        Binding?.Bind(Context);
        Context.PlayAll = SendAll;
        foreach (var name in _operations.Keys)
        {
            var entry = new TestEntryContext { Key = name, Chosen = e => Send(e.Key) };
            entry.Name.Value = name;
            Context.Entries.Add(entry);
        }

        Context.Status.Value = "Loading the stored user record...";
        StartRoutine(Start());
    }

    private IEnumerator Start()
    {
        yield return SaveData.Instance.Load();
        IsReady = true;
        Context.Status.Value = "Tap a call to send it; its request and answer go to the log.";
    }

    /// <summary>Sends the call of operation <paramref name="name"/> as a routine on this screen.</summary>
    public void Send(string name)
    {
        if (!IsReady || !_operations.TryGetValue(name, out var make))
        {
            return;
        }

        var (call, send) = make();
        var entry = Context.Entries.FirstOrDefault(e => e.Key == name);
        Pending++;
        Context.Status.Value = "Sent " + name;
        var routine = StartRoutine(send);
        routine.Finished += () =>
        {
            Pending--;
            if (entry is not null)
            {
                entry.IsDone.Value = call.StatusCode == StatusCode.Success;
                entry.IsFailed.Value = call.StatusCode != StatusCode.Success;
            }
        };
    }

    /// <summary>Every call in button order, each after the one before has been answered.</summary>
    public void SendAll()
    {
        if (IsReady)
        {
            StartRoutine(SendInTurn());
        }
    }

    private IEnumerator SendInTurn()
    {
        foreach (var name in _operations.Keys)
        {
            Send(name);
            while (Pending > 0)
            {
                yield return null;
            }
        }
    }

    // Every completion callback is empty: the answer is the call layer's to log, cache and report.
    private static (IApiCall, IEnumerator) Ignored<TRequest, TResponse>(ApiBase<TRequest, TResponse> api)
        where TRequest : ApiRequest, new() where TResponse : class, new() =>
        (api, api.SendRequest((_, _) => { }));

    public UserRegisterApi CreateAccount()
    {
        _key = ChainKey.Generate();
        var api = new UserRegisterApi();
        var proof = Proof(_key);
        api.Request.userName = TestUserName;
        api.Request.address = proof.Address;
        api.Request.addressKey = proof.Proof;
        Device(api.Request);
        return api;
    }

    /// <summary>Logs in with the key of the account this screen made (before one is made, a fresh key the server refuses).</summary>
    public UserLoginApi Login()
    {
        _key ??= ChainKey.Generate();
        var api = new UserLoginApi();
        var proof = Proof(_key);
        api.Request.address = proof.Address;
        api.Request.addressKey = proof.Proof;
        api.Request.clientKey = ClientInfo.Instance.ClientKey;
        api.Request.deviceUniqueId = DeviceId();
        api.Request.fcmRegistrationToken = ApiDataCache.Instance.User.GetFcmRegistrationToken() ?? "";
        api.Request.pushStatus = LocalNotificationWrapper.GetNotificationSettings();
        return api;
    }

    private static SignedAddress Proof(ChainKeyPair key) => OwnershipProof.Create(key.PrivateKeyText, ZuthraneSettings.Current.SignedMessagePrefix);

    private static string DeviceId() => NetworkManager.Instance.DeviceUniqueId ?? World.Current.Platform.Device.UniqueId;

    private static void Device(UserRegisterRequest request)
    {
        request.clientKey = ClientInfo.Instance.ClientKey;
        request.deviceUniqueId = DeviceId();
        request.fcmRegistrationToken = ApiDataCache.Instance.User.GetFcmRegistrationToken() ?? "";
        request.pushStatus = LocalNotificationWrapper.GetNotificationSettings();
    }

    public void GetTown() => Send(nameof(GetTown));

    public void WorldTreeList() => Send(nameof(WorldTreeList));

    public void GetMonster() => Send(nameof(GetMonster));

    public void GetEgg() => Send(nameof(GetEgg));

    public void IncubatorEgg() => Send(nameof(IncubatorEgg));

    public void GetMonsterGrowInfo() => Send(nameof(GetMonsterGrowInfo));

    public void GrowMonster() => Send(nameof(GrowMonster));

    public void ConvertMonster() => Send(nameof(ConvertMonster));

    public void RegisterMonster() => Send(nameof(RegisterMonster));

    public void DebugAddMonster() => Send(nameof(DebugAddMonster));

    public void DebugAddEgg() => Send(nameof(DebugAddEgg));

    public void DebugGetAllBattleMaster() => Send(nameof(DebugGetAllBattleMaster));
}
