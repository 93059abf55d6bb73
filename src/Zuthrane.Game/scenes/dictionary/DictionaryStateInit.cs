/*
 * Loads the monster book once and prepares everything the list shows. Entering binds a new list
 * context to the menu and starts a routine that requests the book, stores the answer on the owner
 * and turns each monster into a row, marked as known when the player has a record of it. The
 * routine then sets the header and fades in, and the end of the fade moves the machine on to List.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Scenes.Dictionary;

/// <summary>Asks the server for the book and lays out every monster in book order, owned ones by name.</summary>
public sealed class DictionaryStateInit(DictionaryStateManager owner) : StateBase<DictionaryStateManager>(owner)
{
    public override void OnEnter(object? argument)
    {
        SystemManager.Instance?.Humberger.Close();
        var context = new DictionaryContext { MissionTitle = Zuthrane.Game.App.Text.TextStringManager.Instance.GetText("MISSION_TITLE") };
        Owner.DictionaryContext = context;
        Owner.DictionaryMenu?.Bind(context);
        GlobalRoutineRunner.Instance!.Run(Load(context));
    }

    private IEnumerator Load(DictionaryContext context)
    {
        var api = new MonsterBookListApi();
        yield return api.SendRequest((status, response) =>
        {
            // A failed request leaves the grid empty, yet the header and fade-in below still run,
            // so the player reaches the list and can go back.
            if (status != StatusCode.Success || response is null)
            {
                return;
            }

            Owner.HasMonsterCount = response.hasMonsterCount;
            Owner.MaxMonsterCount = response.maxMonsterCount;
            Owner.UserMonsterBooks = response.userMonsterBooks ?? [];
            Owner.Monsters = response.allMonsters ?? [];
            context.Progress = Owner.HasMonsterCount;
            context.ProgressMax = Owner.MaxMonsterCount;
            // The cast keeps the division from being an integer one: 30 of 120 gives 0.25, shown
            // as 25%, where int division would give 0. An empty book gives 0 instead of dividing
            // by zero.
            context.ProgressRate = Owner.MaxMonsterCount == 0 ? 0f : (float)Owner.HasMonsterCount / Owner.MaxMonsterCount;
            context.Monsters.Clear();
            var texts = TextStringManager.Instance;
            // OrderBy is stable: equal book numbers keep the answer's order.
            foreach (var monster in Owner.Monsters.OrderBy(m => m.bookId))
            {
                var row = new DictionaryMonsterContext
                {
                    Name = texts.GetText(monster.nameTag ?? ""),
                    AssetName = monster.iconAssetName ?? "",
                    Number = monster.bookId,
                    BookId = monster.bookId,
                    MonsterId = monster.id,
                };
                // Having a record, whatever its contents, is what makes a monster known.
                var record = Owner.UserMonsterBooks.FirstOrDefault(b => b.monsterId == row.MonsterId);
                if (record is not null)
                {
                    row.IsKnow = true;
                    row.IsNew = record.isNew;
                    // Set on known rows only, so an unknown cell has no handler that could open
                    // its detail.
                    row.SelectMonster = OnSelectMonster;
                }
                else
                {
                    // Hides the name of an unknown monster behind its book number, padded to three
                    // digits: 7 becomes "007", while 1234 stays "1234".
                    row.Name = row.BookId.ToString("000", CultureInfo.InvariantCulture);
                }

                context.Monsters.Add(row);
            }
        });
        if (SystemManager.Instance?.Header is { } header)
        {
            header.Title = TextStringManager.Instance.GetText("DICTIONARY_TITLE");
            header.IconAssetName = "library";
        }

        // List is entered only from the fade's callback, so its Back and mission handlers are not
        // attached while the screen is still fading in.
        SystemServices.FadeIn(SystemManager.FadeDuration, () => Owner.ChangeState(DictionaryStateType.List, null), true);
    }

    private void OnSelectMonster(DictionaryMonsterContext row)
    {
        // Rows keep this handler for as long as they exist, so a tap that arrives in another
        // state, such as during the fade-in, is dropped here.
        if (Owner.CurrentState is DictionaryStateList list)
        {
            list.SelectMonster(row);
        }
    }
}
