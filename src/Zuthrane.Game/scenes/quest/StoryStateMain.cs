using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>One page at a time: its picture fades in over the last, its text is revealed, next turns the page.</summary>
public class StoryStateMain(StoryStateManager owner) : StateBase<StoryStateManager>(owner)
{
    private int _currentStoryIndex;
    private int _maxStoryIndex;
    private bool _leaving;
    private int _reveal;

    public override void OnEnter(object? argument)
    {
        var context = Owner.StoryContext!;
        _currentStoryIndex = 0;
        _maxStoryIndex = Owner.Stories.Count - 1;
        context.SelectNextEvent = OnSelectNext;
        context.SelectSkipEvent = OnSelectSkip;
        SystemServices.FadeIn(0.5f, () => { }, true);
        if (Owner.Stories.Count == 0)
        {
            // A story without pages (or a refused call) has nothing to show: go on as at its end.
            Finish(skip: false);
            return;
        }

        ShowPage(0);
        context.FirstAlpha.Value = 1f;
        context.SecondAlpha.Value = 0f;
        context.ThirdAlpha.Value = 0f;
        // The window closed itself when it started; without this the player sees no page and no way on.
        context.Open();
    }

    public override void OnUpdate()
    {
        if (Owner.StoryContext is { } context && Owner.TextLabelAnimator is { } animator)
        {
            context.IsNextButtonActive.Value = _reveal == 0 && animator.IsFinished();
        }
    }

    private static int Slot(int page) => page % 3;

    private Zuthrane.Game.Framework.Binding.Property<string> AssetOf(int slot) => slot switch
    {
        0 => Owner.StoryContext!.FirstAssetName,
        1 => Owner.StoryContext!.SecondAssetName,
        _ => Owner.StoryContext!.ThirdAssetName,
    };

    private Zuthrane.Game.Framework.Binding.Property<float> AlphaOf(int slot) => slot switch
    {
        0 => Owner.StoryContext!.FirstAlpha,
        1 => Owner.StoryContext!.SecondAlpha,
        _ => Owner.StoryContext!.ThirdAlpha,
    };

    private void ShowPage(int index)
    {
        var context = Owner.StoryContext!;
        var page = Owner.Stories[index];
        context.StoryId.Value = page.id;
        context.GroupId.Value = page.groupId;
        context.StoryText.Value = QuestTexts.Text(page.textTag ?? "");
        // Until the new text is shown in full the page can't be turned, not even by a second tap in this frame.
        context.IsNextButtonActive.Value = false;
        if (index == 0)
        {
            context.FirstAssetName.Value = page.iconAssetName ?? "";
        }

        if (index < _maxStoryIndex)
        {
            AssetOf(Slot(index + 1)).Value = Owner.Stories[index + 1].iconAssetName ?? "";
        }

        if (index > 0)
        {
            var from = Slot(index - 1);
            var to = Slot(index);
            if (AssetOf(from).Value == AssetOf(to).Value)
            {
                AlphaOf(from).Value = 0f;
                AlphaOf(to).Value = 1f;
            }
            else
            {
                GlobalRoutineRunner.Instance?.Run(CrossFade(AlphaOf(from), AlphaOf(to)));
            }
        }

        if (Owner.TextLabelAnimator is { } animator)
        {
            animator.Init();
            GlobalRoutineRunner.Instance?.Run(RevealLater(animator, ++_reveal));
        }
    }

    private static System.Collections.IEnumerator CrossFade(Zuthrane.Game.Framework.Binding.Property<float> from, Zuthrane.Game.Framework.Binding.Property<float> to)
    {
        const double Duration = 1.5;
        var start = GameTime.Time;
        double v;
        do
        {
            v = Math.Min(1.0, (GameTime.Time - start) / Duration);
            from.Value = (float)(1 - v);
            to.Value = (float)v;
            yield return null;
        }
        while (v < 1.0);
    }

    /// <summary>
    /// Hides the page's text (once its label holds it), and reveals it a second of real time later. A page turned
    /// meanwhile takes over: the older reveal ends without starting.
    /// </summary>
    private System.Collections.IEnumerator RevealLater(Zuthrane.Game.Framework.Kit.Text.TextLabelStoryAnimator animator, int reveal)
    {
        yield return null;
        animator.GetComponent<Zuthrane.Engine.UI.Label>()?.ForceLayout();
        animator.Init();
        yield return new WaitRealSeconds(1.0);
        if (reveal == _reveal)
        {
            animator.Play();
            _reveal = 0;
        }
    }

    private void OnSelectNext()
    {
        if (!Owner.StoryContext!.IsNextButtonActive.Value)
        {
            return;
        }

        if (_currentStoryIndex < _maxStoryIndex)
        {
            _currentStoryIndex++;
            ShowPage(_currentStoryIndex);
            return;
        }

        Finish(skip: false);
    }

    private void OnSelectSkip() => Finish(skip: true);

    private void Finish(bool skip)
    {
        if (Owner.StoryGroup != StoryGroup.CreateAccount || _leaving)
        {
            return;
        }

        _leaving = true;
        AnalyticsEvents.FinishStory((int)Owner.StoryGroup, skip);
        SystemServices.FadeOut(0.3f, false, () => SceneLoader.Instance?.LoadScene(SceneType.MainMenu, null, true));
    }
}
