using System.ComponentModel;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.DebugConsole;

namespace Zuthrane.Game.Tools;

/// <summary>
/// The developer actions of the debug console: grants and refills through the server's developer calls, and a sample.
/// The panel reads its members by reflection; nothing else in the game calls it. What the calls change shows the next
/// time a screen loads its data from the server.
/// </summary>
public sealed class DebugOptions : INotifyPropertyChanged
{
    public const string AddMonsterCategory = "AddMonster";
    public const string PvpCategory = "Pvp";
    public const string SampleCategory = "Sample";
    public const string UserCategory = "User";

    /// <summary>The game's one options object (one per world).</summary>
    public static DebugOptions Current => World.Current.Services.Get(static () => new DebugOptions());

    public event PropertyChangedEventHandler? PropertyChanged;

    [OptionCategory(AddMonsterCategory), OptionName("MonsterId"), OptionSort(0), OptionRange(1, 177)]
    public int MonsterId { get; set; } = 1;

    [OptionCategory(AddMonsterCategory), OptionName("Level"), OptionSort(1)]
    public int Level { get; set; } = 1;

    [OptionCategory(AddMonsterCategory), OptionName("Amount"), OptionSort(2)]
    public int Amount { get; set; } = 1;

    [OptionCategory(SampleCategory), OptionName("Sample Float"), OptionSort(0), OptionRange(0, 10, 0.1)]
    public float SampleFloat { get; set; }

    [OptionCategory(AddMonsterCategory), OptionName("モンスター追加実行"), OptionSort(3)]
    public void ExecuteAddMonster()
    {
        var api = new DebugAddMonsterApi();
        api.Request.monsterId = MonsterId;
        api.Request.level = Level;
        api.Request.amount = Amount;
        Send(api.SendRequest((_, _) => Log.Info("モンスターを追加しました")));
    }

    [OptionCategory(PvpCategory), OptionName("Reecover Pvp Energy")]
    public void RecoverPvpEnergy() =>
        Send(new DebugRecoverPvpEnergyApi().SendRequest((_, _) => Log.Info("PVPのスタミナを回復しました")));

    [OptionCategory(SampleCategory), OptionName("Sample Option"), OptionSort(1)]
    public void SampleOption() => Log.Info("Sample Float : " + SampleFloat.ToString(System.Globalization.CultureInfo.InvariantCulture));

    [OptionCategory(UserCategory), OptionName("Reecover Energy")]
    public void RecoverEnergy() =>
        Send(new DebugRecoverEnergyApi().SendRequest((_, _) => Log.Info("スタミナを回復しました")));

    [OptionCategory(UserCategory), OptionName("Unlock Quests")]
    public void UnlockQuests() =>
        Send(new DebugUnlockQuestsApi().SendRequest((_, _) => Log.Info("クエストを開放しました")));

    // The calls run on the global routine runner, which the game's system object carries.
    private static void Send(System.Collections.IEnumerator call)
    {
        if (GlobalRoutineRunner.Instance is not { } runner)
        {
            Log.Error("The debug option needs the game's routine runner; none is running.");
            return;
        }

        runner.Run(call);
    }

    /// <summary>Tells the console a value changed (the stored values themselves raise nothing).</summary>
    public void OnPropertyChanged(string name) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));
}
