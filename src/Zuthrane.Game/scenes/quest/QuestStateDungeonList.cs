/*
 * Runs the dungeon selection screen: it requests the dungeons of the chosen tab, turns them into
 * list entries with lock, completion and event texts, and hands the picked one on to the quest
 * list. Entering builds a fresh context, stores it on the owner, attaches the handlers and starts
 * UpdateDungeonList, which reads the tab from that context. A tab change empties the list and runs
 * the same routine again, while _isUpdated holds off further changes until the response has been
 * handled. Leaving detaches the handlers and unbinds the menu.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>Main and event dungeons by tab; main dungeons open one after the other, events show their hours and end.</summary>
public class QuestStateDungeonList(QuestStateManager owner) : StateBase<QuestStateManager>(owner)
{
    /// <summary>
    /// True from a tab change until its response has been turned into entries; ChangeTab ignores
    /// taps in that time, because a load appends to the list and a second one would add to the
    /// first.
    /// </summary>
    private bool _isUpdated;

    /// <summary>What the event texts count the days left from; the device's UTC time.</summary>
    public Func<DateTime> UtcNow { get; set; } = () => Zuthrane.Engine.WallClock.UtcNow;

    public override void OnEnter(object? argument)
    {
        QuestTexts.ShowQuestHeader();
        var context = new QuestDungeonListContext();
        Owner.QuestDungeonListContext = context;
        Owner.QuestDungeonListMenu?.Bind(context);
        context.SelectBack += OnSelectBack;
        context.SelectDungeon += OnSelectDungeon;
        context.SelectMain += OnSelectMain;
        context.SelectEvent += OnSelectEvent;
        context.ShowHeader.Value = true;
        context.Open();
        // The tab has to be set before the routine starts, because UpdateDungeonList takes the
        // type of its request from it.
        context.CurrentDungeonType.Value = DungeonType.Main;
        context.QUEST_TEXT1.Value = Text("QUEST_TEXT1");
        context.QUEST_TEXT2.Value = Text("QUEST_TEXT2");
        GlobalRoutineRunner.Instance?.Run(UpdateDungeonList());
    }

    /// <summary>
    /// Without a context there is nothing to detach. Otherwise the handlers added on entry come off
    /// again, so the closed context no longer calls into this state.
    /// </summary>
    public override void OnExit()
    {
        var context = Owner.QuestDungeonListContext;
        if (context is null)
        {
            return;
        }

        context.SelectBack -= OnSelectBack;
        context.SelectDungeon -= OnSelectDungeon;
        context.SelectMain -= OnSelectMain;
        context.SelectEvent -= OnSelectEvent;
        context.ShowHeader.Value = false;
        context.Close();
        Owner.QuestDungeonListMenu?.Unbind();
    }

    /// <summary>
    /// Appends to context.Dungeons without clearing it, so the caller supplies an empty list:
    /// OnEnter through a new context, ChangeTab through Clear. At the tutorial's quest step it
    /// advances and opens the tutorial and saves party 1 before it asks for the dungeons.
    /// </summary>
    public IEnumerator UpdateDungeonList()
    {
        var context = Owner.QuestDungeonListContext!;
        if (Owner.IsQuestTutorial())
        {
            QuestTutorial.Controller?.Next();
            QuestTutorial.Controller?.Open();
            yield return SetPartyForTutorial();
        }

        var type = context.CurrentDungeonType.Value;
        var api = new DungeonActiveListApi();
        api.Request.type = type;
        yield return api.SendRequest((_, response) =>
        {
            AnalyticsEvents.SelectDungeonTab(type.ToString().ToLowerInvariant());
            // Open dungeons come first, then higher displayPriority, then the order of the
            // response: A (closed, 9), B (open, 1) and C (open, 5) become C, B, A. The order also
            // decides the locks, since Entry looks at the dungeon just before.
            var dungeons = (response.dungeons ?? []).Select((d, i) => (d, i))
                .OrderByDescending(x => x.d.isOpen).ThenByDescending(x => x.d.displayPriority).ThenBy(x => x.i)
                .Select(x => x.d).ToArray();
            Owner.Dungeons = dungeons;
            var records = response.userDungeons ?? [];
            DungeonContext? before = null;
            for (var i = 0; i < dungeons.Length; i++)
            {
                var entry = Entry(dungeons[i], records, i, before);
                entry.Selected = context.OnSelectDungeon;
                context.Dungeons.Add(entry);
                before = entry;
            }

            // Cleared only once the last entry is in, which lets the next tab change through.
            _isUpdated = false;
        });
    }

    /// <summary>
    /// Starts from a locked, open entry and adjusts it by type, so a type other than Main or Event
    /// stays locked. The index and the entry before refer to the sorted list.
    /// </summary>
    private DungeonContext Entry(DungeonModel dungeon, UserDungeonModel[] records, int index, DungeonContext? before)
    {
        var entry = new DungeonContext();
        entry.Title.Value = Name(dungeon.name, dungeon.nameJP, dungeon.nameEN);
        entry.Id.Value = (ulong)dungeon.id;
        entry.AssetPath.Value = dungeon.iconAssetName ?? "";
        entry.Type.Value = dungeon.type;
        entry.IsNew.Value = false;
        entry.IsLock.Value = true;
        entry.IsEvent.Value = false;
        entry.IsOpen.Value = true;
        var record = records.FirstOrDefault(r => r.dungeonId == dungeon.id);
        entry.IsComplete.Value = record is not null && record.clearCount > 0;
        if (dungeon.type == (int)DungeonType.Main)
        {
            // The first main dungeon is free and each later one needs the one before it complete.
            // With clear counts of 2, 0 and no record, the first two are unlocked and the third is
            // locked.
            entry.IsLock.Value = index != 0 && !(before?.IsComplete.Value ?? false);
        }
        else if (dungeon.type == (int)DungeonType.Event)
        {
            entry.IsLock.Value = false;
            // An event-type dungeon without this flag is unlocked too, but keeps IsEvent false and
            // gets no hours or end date.
            if (dungeon.isEvent)
            {
                FillEventTexts(entry, dungeon);
                entry.IsEvent.Value = dungeon.isEvent;
                entry.IsOpen.Value = dungeon.isOpen;
            }
        }

        return entry;
    }

    /// <summary>Times arrive in UTC; a Japanese player sees them in Japan time, nine hours ahead.</summary>
    public void FillEventTexts(DungeonContext entry, DungeonModel dungeon)
    {
        var shift = LanguageChecker.IsJapanese() ? TimeSpan.FromHours(9) : TimeSpan.Zero;
        string hours;
        // Both times must parse, or the hours become the fixed text QUEST_TEXT30. With the
        // nine-hour shift, 20:00 to 22:00 UTC reads 05:00~07:00.
        if (string.IsNullOrEmpty(dungeon.openAt) || !TryUtc(dungeon.openAt, out var open) || !TryUtc(dungeon.closeAt, out var close))
        {
            hours = Text("QUEST_TEXT30");
        }
        else
        {
            hours = (open + shift).ToString("HH:mm", CultureInfo.InvariantCulture) + "~" + (close + shift).ToString("HH:mm", CultureInfo.InvariantCulture);
        }

        // A missing or unreadable end counts as now, which gives 0 days left. The cast drops the
        // fraction, so 2 days and 23 hours read as 2. The shift touches only the printed date: an
        // end at 16:00 UTC falls on the next day in Japan.
        var end = TryUtc(dungeon.eventEndAt, out var endAt) ? endAt : UtcNow();
        var daysLeft = (int)(end - UtcNow()).TotalDays;
        entry.OpenStatus.Value = Text("QUEST_TEXT27");
        entry.OpenTime.Value = hours;
        entry.CloseStatus.Value = Text("QUEST_TEXT31");
        entry.NextOpenTime.Value = Text("QUEST_TEXT32").Replace("{0}", hours, StringComparison.Ordinal);
        entry.EventPeriod.Value = Text("QUEST_TEXT28");
        entry.EventTime.Value = Text("QUEST_TEXT29")
            .Replace("{0}", daysLeft.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{1}", (end + shift).ToString("yyyy/MM/dd", CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>
    /// Text without an offset is taken as UTC and text with one is converted to it; null, empty or
    /// unreadable text returns false.
    /// </summary>
    private static bool TryUtc(string? text, out DateTime utc) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc);

    /// <summary>During the quest tutorial party 1 is made of the five strongest monsters of the first box page.</summary>
    public static IEnumerator SetPartyForTutorial()
    {
        // Nothing is sorted on this side: DistinctBy keeps the first monster of each species, so
        // the choice of the strongest rests on the order the server returns for this sortType.
        var list = new UserMonsterListApi();
        list.Request.pageNum = 1;
        list.Request.sortType = (int)SortType.BP;
        UserMonsterModel[] monsters = [];
        yield return list.SendRequest((_, response) => monsters = response.userMonsters ?? []);
        // A party holds each species once (the server refuses the save otherwise): the strongest of each kind go in.
        monsters = [.. monsters.DistinctBy(m => m.monsterId).Take(5)];
        var save = new MonsterPartySaveApi();
        save.Request.partyNumber = 1;
        save.Request.partyType = (int)MonsterPartyType.Quest;
        save.Request.formationId = 1;
        // Slots past the end get 0: with three species found, slots 1 to 3 hold their ids and
        // slots 4 and 5 hold 0.
        long Id(int i) => i < monsters.Length ? monsters[i].id : 0;
        (save.Request.userMonsterId1, save.Request.userMonsterId2, save.Request.userMonsterId3, save.Request.userMonsterId4, save.Request.userMonsterId5) =
            (Id(0), Id(1), Id(2), Id(3), Id(4));
        yield return save.SendRequest((_, _) => { });
    }

    private void OnSelectMain() => ChangeTab(DungeonType.Main);

    private void OnSelectEvent() => ChangeTab(DungeonType.Event);

    private void ChangeTab(DungeonType type)
    {
        if (_isUpdated)
        {
            return;
        }

        var context = Owner.QuestDungeonListContext!;
        context.CurrentDungeonType.Value = type;
        _isUpdated = true;
        Owner.PageNum = 0;
        context.Dungeons.Clear();
        GlobalRoutineRunner.Instance?.Run(UpdateDungeonList());
    }

    private void OnSelectDungeon(DungeonContext context)
    {
        // Stored before the state change, because QuestStateMain builds its request from
        // Owner.DungeonId and does not read the argument.
        Owner.DungeonId = context.Id.Value;
        Owner.ChangeState(QuestStateType.Main, context);
    }

    private void OnSelectBack()
    {
        // Records the main menu as the origin, the case in which QuestStateInit opens the dungeon
        // list.
        ApiDataCache.Instance.Quest.UpdateQuestSelect(QuestFromType.MainMenu);
        SystemServices.FadeOut(0.3f, true, () => SceneLoader.Instance?.LoadScene(SceneType.MainMenu, null, true));
    }
}
