using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// Steps the results share: the verdict banner of the skill-level and limit-over results (its texts, then the grade
/// by how much the change gained), and what every result does when it is the last one shown.
/// </summary>
internal static class MonsterBoxResults
{
    /// <summary>A verdict banner with its texts in the player's language, not yet graded.</summary>
    public static T VerdictBanner<T>()
        where T : MonsterGrowVerdictTextContext, new()
    {
        var texts = TextStringManager.Instance;
        return new T
        {
            IsInJapanese = ApiDataCache.Instance.User.User.CastLangType == LanguageType.Ja,
            MONSTERBOX_TEXT7 = texts.GetText("MONSTERBOX_TEXT7"),
            MONSTERBOX_TEXT8 = texts.GetText("MONSTERBOX_TEXT8"),
            MONSTERBOX_TEXT9 = texts.GetText("MONSTERBOX_TEXT9"),
            MONSTERBOX_TEXT10 = texts.GetText("MONSTERBOX_TEXT10"),
            MONSTERBOX_TEXT11 = texts.GetText("MONSTERBOX_TEXT11"),
            MONSTERBOX_TEXT19 = texts.GetText("MONSTERBOX_TEXT19"),
            MONSTERBOX_TEXT20 = texts.GetText("MONSTERBOX_TEXT20"),
            MONSTERBOX_TEXT21 = texts.GetText("MONSTERBOX_TEXT21"),
            MONSTERBOX_TEXT22 = texts.GetText("MONSTERBOX_TEXT22"),
            MONSTERBOX_TEXT23 = texts.GetText("MONSTERBOX_TEXT23"),
        };
    }

    /// <summary>
    /// Grades the banner by what the change gained (skill levels, or medals completed): none a failure, one a
    /// success, two a great and more an ultra success, each with its sound and animation. A negative gain shows no grade.
    /// </summary>
    public static void PlayVerdict(MonsterGrowVerdictTextContext banner, int gained)
    {
        banner.IsSuccess = gained == 1;
        banner.IsGreatSuccess = gained == 2;
        banner.IsUltraSuccess = gained > 2;
        banner.IsFailure = gained == 0;
        var verdict = gained switch
        {
            1 => "PlaySuccess",
            2 => "PlayGreatSuccess",
            > 2 => "PlayUltraSuccess",
            0 => "PlayFailure",
            _ => null,
        };
        if (verdict is not null)
        {
            SoundManager.Instance?.PlaySE(gained == 0 ? SEType.LoseFailure : SEType.Win, 0);
            banner.Invoke(verdict, (Action)(() => { }));
        }
    }

    public static void BackToList(MonsterBoxStateManager owner)
    {
        owner.MonsterDetailContext?.Close();
        var boxCache = ApiDataCache.Instance.MonsterBoxDataCache;
        if (boxCache.GetUsingItem())
        {
            boxCache.SetUsingItem(false);
            owner.MonsterDetailMenu?.Unbind();
        }
        else
        {
            owner.MonsterGrowContext?.Close();
            owner.MonsterGrowDetailContext?.Close();
        }

        owner.ChangeState(MonsterBoxStateType.List, null);
    }
}
