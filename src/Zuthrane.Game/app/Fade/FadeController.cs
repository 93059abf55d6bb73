using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Text;
namespace Zuthrane.Game.App.Fade;

/// <summary>
/// Covers and uncovers the whole screen between scenes. A request while a fade runs only adds its callback to the
/// running fade: its own kind and duration are ignored. After a fade-in that asks for it, the tip for the next
/// fade-out is fetched from the server.
/// </summary>
public class FadeController : Component
{
    private readonly FadeContext _context = new();
    private readonly List<Action> _completedCallback = new();
    private bool _isFading;
    private CanvasGroup? _group;
    private ContextBehaviour? _menu;
    private MonsterModel? _nextShowMonster;
    private string? _nextShowMonsterIconAssetName;

    public FadeContext Context => _context;

    public bool IsFading => _isFading;

    /// <summary>The cover: its alpha and its object's active state show or hide it.</summary>
    public CanvasGroup? Group
    {
        get => _group;
        set => _group = value;
    }

    /// <summary>The cover's view; bound to the tip when set.</summary>
    public ContextBehaviour? Menu
    {
        get => _menu;
        set
        {
            _menu = value;
            _menu?.Bind(_context);
        }
    }

    public MonsterModel? NextShowMonster => _nextShowMonster;

    protected override void OnCreated() => _menu?.Bind(_context);

    public void FadeOut(float duration, bool isShowTips, Action? completeCallback)
    {
        if (!Begin(completeCallback))
        {
            return;
        }
        SetCoverActive(true);
        SetAlpha(0f);
        UpdateContext(isShowTips);
        Animate(1f, duration, Finish);
    }

    public void FadeIn(float duration, Action? completeCallback, bool showTip)
    {
        if (!Begin(completeCallback))
        {
            return;
        }
        SetAlpha(1f);
        Animate(0f, duration, () =>
        {
            // The cover goes before the callbacks run, so a fade-out one of them starts keeps its cover.
            Finish(() =>
            {
                SetCoverActive(false);
                UpdateContext(true);
            });
            if (showTip)
            {
                // Beside the screen's own routine: the error path of a failed screen call still stops the screen's
                // work, and one of the tip call stops only the tip.
                if (GlobalRoutineRunner.Instance is { } runner)
                {
                    runner.RunAside(UpdateTipsData());
                }
                else
                {
                    StartRoutine(UpdateTipsData());
                }
            }
        });
    }

    public void FadeOutCancel(float duration, Action? completeCallback)
    {
        if (!Begin(completeCallback))
        {
            return;
        }
        SetCoverActive(false);
        SetAlpha(1f);
        Animate(0f, duration, Finish);
    }

    /// <summary>The tip request; a failed one leaves the previous tip in place.</summary>
    public IEnumerator UpdateTipsData()
    {
        var api = new TipsShowApi();
        TipsShowResponse? answer = null;
        yield return api.SendRequest((status, response) =>
        {
            if (status == StatusCode.Success)
            {
                answer = response;
            }
        });
        if (answer?.monster is { } monster)
        {
            _nextShowMonster = monster;
            _nextShowMonsterIconAssetName = monster.iconAssetName;
        }
    }

    private void UpdateContext(bool isShowTips)
    {
        _context.AssetName = _nextShowMonsterIconAssetName;
        _context.HasTips = isShowTips && _nextShowMonster is not null;
        if (_nextShowMonster is { } monster)
        {
            var texts = TextStringManager.Instance;
            _context.MonsterName = texts.GetText(monster.nameTag ?? "");
            _context.Description = texts.GetText(monster.descriptionTag ?? "");
            _context.MonsterRank = monster.rarity;
        }
    }

    private bool Begin(Action? completeCallback)
    {
        if (completeCallback is not null)
        {
            _completedCallback.Add(completeCallback);
        }
        if (_isFading)
        {
            return false;
        }
        _isFading = true;
        return true;
    }

    // The list is emptied before the callbacks run: a fade asked for from inside one of them starts at once, and its
    // own callback must wait for that fade rather than be dropped with the callbacks that have just run.
    private void Finish() => Finish(null);

    private void Finish(Action? beforeCallbacks)
    {
        _isFading = false;
        var callbacks = _completedCallback.ToArray();
        _completedCallback.Clear();
        beforeCallbacks?.Invoke();
        foreach (var callback in callbacks)
        {
            callback();
        }
    }

    private void Animate(float to, float duration, Action done)
    {
        if (_group is { } group)
        {
            group.TweenFade(to, duration).OnComplete(done);
        }
        else
        {
            Tweening.To(() => 0f, _ => { }, 1f, duration).OnComplete(done);
        }
    }

    private void SetAlpha(float alpha)
    {
        if (_group is { } group)
        {
            group.Alpha = alpha;
        }
    }

    private void SetCoverActive(bool active) => _group?.Owner.SetActive(active);
}
