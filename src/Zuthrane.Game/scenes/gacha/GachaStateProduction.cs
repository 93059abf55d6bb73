/*
 * Plays the performance of a finished draw as one long routine and then moves on to the result
 * state. Production runs the stages in order, and Performance and PerformaceItem prepare a reveal
 * that Reveal plays and waits on. The routines poll _isSkip, which OnGachaSkip sets, so a skip
 * lets them fall through to OnDecide instead of being stopped from outside. The view models are
 * kept on the manager, where the button handlers and OnDecide reach them. The server's response is
 * passed on unchanged, so skipped eggs still reach the result state.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Engine.Audio;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>
/// The draw's performance: the production animation, the eggs added one by one, the ordinary ones hatching in place,
/// a shake and a reveal for each special one, then the result. A skip ends every wait at once. The server has already
/// decided and granted everything; this only shows it.
/// </summary>
public class GachaStateProduction(GachaStateManager owner) : StateBase<GachaStateManager>(owner)
{
    /// <summary>
    /// Held for OnDecide, which hands it to the result state; null when the entry argument was of
    /// another type.
    /// </summary>
    private GacheExecuteResponse? _response;
    /// <summary>
    /// Once set it stays set for the rest of this performance. OnEnter must clear it, because the
    /// same state object serves every draw.
    /// </summary>
    private bool _isSkip;
    /// <summary>
    /// The monster of the latest monster reveal, read when share is tapped; the next one replaces
    /// it.
    /// </summary>
    private MonsterModel? _shareMonster;
    private ItemModel? _shareItem;
    /// <summary>
    /// The sound of the current reveal, kept so that OnSkip can stop it alone, whereas OnGachaSkip
    /// calls StopSE on the sound manager.
    /// </summary>
    private AudioSource? _currentGetNewSE;

    /// <summary>True while the production view waits for the start tap.</summary>
    public bool IsWaitingForStart { get; private set; }

    public override void OnEnter(object? argument)
    {
        _response = argument as GacheExecuteResponse;
        _isSkip = false;
        SystemManager.Instance?.CloseHeader();
        // A missing response is played as an empty one: no eggs appear, but the start tap is still
        // awaited.
        GachaStateManager.Run(Production(_response ?? new GacheExecuteResponse()));
    }

    /// <summary>
    /// Brings back the header that OnEnter closed.
    /// </summary>
    public override void OnExit() => SystemManager.Instance?.Header.Open();

    /// <summary>
    /// Waits in game time, checked once a frame: 0.1 seconds begun at 10.0 end on the first frame
    /// at or after 10.1. After a skip the loop is not entered, so the remaining waits take no time.
    /// </summary>
    public IEnumerator WaitForSecondsOrSkip(double seconds)
    {
        var start = GameTime.Time;
        while (!_isSkip && GameTime.Time < start + seconds)
        {
            yield return null;
        }
    }

    public IEnumerator Production(GacheExecuteResponse response)
    {
        SoundManager.Instance?.PlayBGM(SoundManager.BGMType.GachaProduction, 0.32f, 0f);
        var context = new GachaProductionContext();
        Owner.GachaProductionContext = context;
        context.PerformanceId.Value = response.productionId;
        Owner.GachaProduction?.Bind(context);
        context.Open();
        yield return null;

        context.Invoke("Pause");
        var started = false;
        context.SelectStart = () =>
        {
            SoundManager.Instance?.PlayBGM(SoundManager.BGMType.None, 2f, 0f);
            started = true;
        };
        IsWaitingForStart = true;
        while (!started)
        {
            yield return null;
        }
        IsWaitingForStart = false;

        SoundManager.Instance?.PlaySE(SEType.GachaProduction1, 0.4f);
        context.Invoke("Resume");
        var done = false;
        // Set only after the start tap, so this button cannot skip the wait for the start.
        context.SelectSkip = OnGachaSkip;
        context.EndEvent = () => done = true;
        // Ends when the animation reports its end or the player skips, whichever comes first.
        while (!done && !_isSkip)
        {
            yield return null;
        }

        context.EndEvent = null;
        // Setup receives the known monster ids along with the result. The eggs come at least 0.1
        // seconds apart, so ten of them take a second or more.
        foreach (var result in response.resultContents ?? [])
        {
            if (_isSkip)
            {
                break;
            }
            var egg = new GachaResultContentContext();
            egg.Setup(result, Owner.NotNewMonsterIds);
            context.Contents.Add(egg);
            SoundManager.Instance?.PlaySE(SEType.GachaEgg, 0f);
            yield return WaitForSecondsOrSkip(0.1);
        }
        yield return WaitForSecondsOrSkip(0.5);

        foreach (var egg in context.Contents)
        {
            if (_isSkip)
            {
                break;
            }
            // NeedHachePerformance splits the eggs: those without it hatch here, the others shake
            // together below and then get a reveal each.
            if (!egg.NeedHachePerformance())
            {
                egg.PlayHatch();
                SoundManager.Instance?.PlaySE(SEType.GachaEggIncubate, 0.25f);
                yield return WaitForSecondsOrSkip(0.1);
            }
        }
        yield return WaitForSecondsOrSkip(0.5);

        foreach (var egg in context.Contents)
        {
            if (_isSkip)
            {
                break;
            }
            if (egg.NeedHachePerformance())
            {
                egg.PlayShake();
            }
        }
        yield return WaitForSecondsOrSkip(1.2);

        var master = ApiDataCache.Instance.Master;
        // Loops over a copy, as the reveals stretch over many frames and a change to Contents
        // meanwhile must not disturb the loop.
        foreach (var egg in context.Contents.ToList())
        {
            if (_isSkip)
            {
                break;
            }
            if (!egg.NeedHachePerformance() || egg.GachaResult?.gachaContent is not { } content)
            {
                continue;
            }
            // Three digits with leading zeros, so rarity 5 gives "005". A monster's egg asset
            // becomes "gacha_005", while an item passes the bare "005".
            var digits = egg.Rarity.Value.ToString("000", CultureInfo.InvariantCulture);
            if (content.gameObjectType == (int)ResourceType.Monster)
            {
                // A monster or item that master data lacks gets no reveal, and the loop goes on to
                // the next egg.
                if (master.GetMonster(content.gameObjectId) is { } monster)
                {
                    yield return Performance(egg.Rarity.Value, "gacha_" + digits, monster, egg.GachaResult.userMonster, egg.IsNew.Value);
                }
            }
            else if (master.GetItem(content.gameObjectId) is { } item)
            {
                yield return PerformaceItem(digits, item);
            }
        }
        // Reached both after the last reveal and after a skip, so the result state is entered from
        // this one place.
        OnDecide();
    }

    /// <summary>
    /// Fills the reveal for a monster and waits until it is confirmed or skipped. The sound starts
    /// before the view model is made, and its handle is stored for OnSkip.
    /// </summary>
    public IEnumerator Performance(int eggRarity, string eggAssetName, MonsterModel monsterModel, UserMonsterModel? userMonsterModel, bool isNew)
    {
        _currentGetNewSE = SoundManager.Instance?.PlaySE(SEType.GetNew, 0f);
        var hatched = NewReveal(eggAssetName, GachaText.IsJapanese
            ? App.Text.TextStringManager.Instance.GetText(monsterModel.nameTag ?? "") + " が仲間になった"
            : "Got " + App.Text.TextStringManager.Instance.GetText(monsterModel.nameTag ?? ""));
        hatched.PerformanceEggRarity = eggRarity;
        hatched.PerformanceEggAssetName = eggAssetName;
        hatched.PerformanceIsToken = monsterModel.isToken;
        hatched.PerformanceMonsterName = App.Text.TextStringManager.Instance.GetText(monsterModel.nameTag ?? "");
        hatched.PerformanceMonsterAssetName = monsterModel.iconAssetName;
        hatched.PerformanceMonsterId = monsterModel.id;
        hatched.IsNew = isNew;
        hatched.IsItem = false;
        hatched.SelectShare = OnSelectShareMonster;
        _shareMonster = monsterModel;
        yield return Reveal(hatched, monsterModel.rarity);
    }

    /// <summary>
    /// The item counterpart of Performance. The item's name and id travel in the fields named for
    /// monsters, so IsItem is what tells the two apart.
    /// </summary>
    public IEnumerator PerformaceItem(string eggAssetName, ItemModel item)
    {
        _currentGetNewSE = SoundManager.Instance?.PlaySE(SEType.GetNew, 0f);
        var name = GachaText.ByLanguage(item.nameJP, item.nameEN);
        var hatched = NewReveal(eggAssetName, GachaText.IsJapanese ? name + " を手に入れた！" : "Got " + name);
        hatched.PerformanceZuthrAssetName = eggAssetName;
        hatched.PerformanceMonsterName = name;
        hatched.PerformanceItemAssetName = item.iconAssetName;
        hatched.PerformanceMonsterId = item.id;
        hatched.IsItem = true;
        hatched.SelectShare = OnSelectShareItem;
        _shareItem = item;
        yield return Reveal(hatched, item.rarity);
    }

    /// <summary>
    /// Makes a new view model for each reveal and stores it on the manager, so that OnSkip and
    /// OnDecide act on the one showing now.
    /// </summary>
    private HatchedMonsterContext NewReveal(string eggAssetName, string hatchText)
    {
        var hatched = new HatchedMonsterContext();
        Owner.HatchedMonsterContext = hatched;
        hatched.IsAfterAnimation = false;
        hatched.SelectSkip = OnSkip;
        hatched.SelectGachaSkip = OnGachaSkip;
        hatched.SKIP = GachaText.Get("SKIP");
        hatched.OK = GachaText.Get("OK");
        hatched.SHARE_TEXT = GachaText.Get("SHARE_TEXT");
        hatched.HATCH_TEXT = hatchText;
        return hatched;
    }

    /// <summary>
    /// Shows one reveal in two waits, first for the animation and then for OK. The production view
    /// is closed only after the reveal has been opened.
    /// </summary>
    private IEnumerator Reveal(HatchedMonsterContext hatched, int rarity)
    {
        Owner.Hatched?.Bind(hatched);
        hatched.Open();
        Owner.GachaProductionContext?.Close();
        var done = false;
        hatched.ChangeSpeedAnimate(1f);
        hatched.PlayAnimate(() => done = true);
        hatched.PerformanceMonsterRarity = rarity;
        while (!done && !_isSkip)
        {
            yield return null;
        }
        // Leaves the reveal open on a skip; OnDecide closes it on the way to the result.
        if (_isSkip)
        {
            yield break;
        }
        hatched.IsAfterAnimation = true;
        var ok = false;
        // Assigned only after the animation, so an earlier tap on OK cannot end the reveal.
        hatched.SelectOK = () => ok = true;
        while (!ok && !_isSkip)
        {
            yield return null;
        }
        hatched.Close();
    }

    /// <summary>
    /// Skips everything: the flag ends the current wait and all later stages on their next check.
    /// </summary>
    public void OnGachaSkip()
    {
        AnalyticsEvents.GachaPerformanceSkip(ApiDataCache.Instance.GachaDataCache.Gacha.id);
        SoundManager.Instance?.StopSE();
        _isSkip = true;
    }

    /// <summary>
    /// Hurries only the current reveal. The animation runs on at speed 100 and still reports its
    /// end, so the player must confirm with OK as usual; Reveal starts the next one at speed 1
    /// again.
    /// </summary>
    public void OnSkip()
    {
        // The pattern rejects null as well as a destroyed source, so Stop is called only on one
        // that still exists.
        if (_currentGetNewSE is { Destroyed: false } se)
        {
            se.Stop();
        }
        Owner.HatchedMonsterContext?.ChangeSpeedAnimate(100f);
    }

    public void OnSelectShareMonster() => Log.Info("Share " + _shareMonster?.id);

    public void OnSelectShareItem() => Log.Info("Share " + _shareItem?.id);

    /// <summary>
    /// Closes both views, since after a skip either may still be open, and a draw without reveals
    /// never closed the production view.
    /// </summary>
    public void OnDecide()
    {
        Owner.GachaProductionContext?.Close();
        Owner.HatchedMonsterContext?.Close();
        Owner.ChangeState(GachaStateType.Result, _response);
    }
}
