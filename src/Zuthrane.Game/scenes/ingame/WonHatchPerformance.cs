using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Review;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// The hatch performances after a won battle (a quest or a PvP match), one after the other on the screen's reveal:
/// a monster kind new to the book, or a token monster the answer carries. Each stands for <see cref="Seconds"/> unless
/// skipped, then waits for OK; after the last OK the store review is asked once per token monster presented, with the
/// screen's own timing.
/// </summary>
public sealed class WonHatchPerformance
{
    public const double Seconds = 3.5;

    private readonly HatchedMonsterContext _context;
    private readonly int _reviewTiming;
    private readonly List<EggHatchResultModel> _presented;
    private int _shown;
    private bool _isSkip;

    public WonHatchPerformance(HatchedMonsterContext context, int reviewTiming, IEnumerable<EggHatchResultModel>? hatches,
        ICollection<int> notNewMonsterIds)
    {
        _context = context;
        _reviewTiming = reviewTiming;
        _presented = Pick(hatches, notNewMonsterIds);
    }

    /// <summary>The hatches presented, in the answer's order.</summary>
    public IReadOnlyList<EggHatchResultModel> Presented => _presented;

    /// <summary>The first performance; nothing when no hatch is presented.</summary>
    public IEnumerator PlayFirst()
    {
        if (_presented.Count > 0)
        {
            yield return Play(_presented[0]);
        }
    }

    /// <summary>Ends the shown performance's wait at once and stops its sound.</summary>
    public void Skip()
    {
        _isSkip = true;
        SoundManager.Instance?.StopSE();
    }

    /// <summary>
    /// OK on the reveal once it has played: the next performance starts, or, after the last, the review questions are
    /// asked and the reveal closes. True when the last was confirmed; an OK before the reveal has played does nothing.
    /// </summary>
    public bool Ok()
    {
        if (!_context.IsAfterAnimation)
        {
            return false;
        }

        _context.IsAfterAnimation = false;
        _shown++;
        if (_shown < _presented.Count)
        {
            GlobalRoutineRunner.Instance?.Run(Play(_presented[_shown]));
            return false;
        }

        // One review request per token monster presented, whenever the last one was asked.
        foreach (var entry in _presented.Where(e => e.monster is { isToken: true }))
        {
            StoreReviewManager.Review(_reviewTiming, true);
        }

        _context.Close();
        return true;
    }

    private IEnumerator Play(EggHatchResultModel hatch)
    {
        Show(hatch);
        var elapsed = 0.0;
        while (elapsed < Seconds && !_isSkip)
        {
            yield return null;
            elapsed += GameTime.DeltaTime;
        }

        _context.IsAfterAnimation = true;
        _isSkip = false;
    }

    /// <summary>Opens the reveal on one hatch: the monster (the answer's own, else its kind), its name and texts, and the sound of a token or a new kind.</summary>
    private void Show(EggHatchResultModel hatch)
    {
        var master = ApiDataCache.Instance.Master;
        var texts = TextStringManager.Instance;
        var monster = hatch.monster is { id: not 0 } own ? own : master.GetMonster(hatch.rewardItem?.gameObjectId ?? 0) ?? new MonsterModel();
        var context = _context;
        context.Open();
        SoundManager.Instance?.PlaySE(monster.isToken ? SEType.GetRare : SEType.GetNew, 0f);
        var name = texts.GetText(monster.nameTag ?? "");
        context.PerformanceMonsterId = monster.id;
        context.PerformanceMonsterName = name;
        context.PerformanceMonsterAssetName = monster.iconAssetName ?? "";
        context.PerformanceMonsterRarity = monster.rarity;
        context.IsNew = hatch.isNew;
        context.ShowRare = !hatch.isNew && monster.isToken;
        context.OK = texts.GetText("OK");
        context.HATCH_TEXT = texts.GetText("HATCH_TEXT", name);
    }

    /// <summary>A monster kind new to the book (marked new), or a token monster the answer carries (marked not new).</summary>
    private static List<EggHatchResultModel> Pick(IEnumerable<EggHatchResultModel>? hatches, ICollection<int> notNewMonsterIds)
    {
        var master = ApiDataCache.Instance.Master;
        var presented = new List<EggHatchResultModel>();
        foreach (var entry in hatches ?? [])
        {
            if (entry.rewardItem is { gameObjectType: (int)ResourceType.Monster } reward &&
                master.GetMonster(reward.gameObjectId) is { } monster && !notNewMonsterIds.Contains(monster.id))
            {
                entry.isNew = true;
                presented.Add(entry);
            }
            else if (entry.monster is { id: not 0 })
            {
                entry.isNew = false;
                presented.Add(entry);
            }
        }

        return presented;
    }
}
