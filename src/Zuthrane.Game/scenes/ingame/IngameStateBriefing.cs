using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Kit.Images;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// Takes the player and the party as they are before the battle (for the result screens), prepares the rank-up and
/// hatch dialogs, learns which monsters the book already holds, and fades the screen in.
/// </summary>
public class IngameStateBriefing(IngameStateManager owner) : IngameState(owner)
{
    public override void OnEnter(object? argument)
    {
        if (SystemManager.Instance is { } system)
        {
            system.Header.IsHumberger = false;
            system.Humberger.Close();
        }

        var cache = ApiDataCache.Instance;
        var party = cache.User.GetUserMonsterParty(cache.Quest.SelectedUserMonsterPartyId);
        Owner.BeforeUserMonsters = [];
        Owner.BeforeUser = new UserModel();
        Owner.BeforeUser.Update(cache.User.User);
        foreach (var id in IngameParty.MemberIds(party))
        {
            if (id != 0 && cache.User.GetUserMonster(id) is { } monster)
            {
                var copy = new UserMonsterModel();
                copy.Update(monster);
                Owner.BeforeUserMonsters.Add(copy);
            }
        }

        Owner.RankUpContext = new RankUpContext { SelectOK = OnSelectOKRankUp };
        Owner.RankUp?.Bind(Owner.RankUpContext);
        Owner.HatchedMonsterContext = new HatchedMonsterContext();
        Owner.HatchedMonster?.Bind(Owner.HatchedMonsterContext);
        SystemManager.Instance?.Header.Close();
        GlobalRoutineRunner.Instance?.Run(Process());
    }

    public void OnSelectOKRankUp() => Owner.RankUpContext?.Close();

    private IEnumerator Process()
    {
        var book = new MonsterBookListApi();
        yield return book.SendRequest((_, response) =>
        {
            foreach (var entry in response?.userMonsterBooks ?? [])
            {
                Owner.NotNewMonsterIds.Add(entry.monsterId);
            }
        });

        // The field's four pictures are fetched before the fade, so the battle opens on them.
        var quest = ApiDataCache.Instance.Quest.GetQuest(ApiDataCache.Instance.Quest.SelectedQuestId);
        foreach (var (name, side) in FieldPictures(quest).Where(p => p.Name.Length > 0))
        {
            yield return FieldImageBinder.LoadAsset(name, side, _ => { });
        }

        SystemServices.FadeIn(0.5f, () => Owner.ChangeState(IngameStateType.Setup, null), true);
    }

    /// <summary>The background's left and right half, then the foreground's, of the quest's field.</summary>
    public static IEnumerable<(string Name, FieldImageBinder.Side Side)> FieldPictures(QuestModel? quest)
    {
        var back = quest?.backgroundAssetName ?? "";
        var front = quest?.foregroundAssetName ?? "";
        yield return (back, FieldImageBinder.Side.Left);
        yield return (back, FieldImageBinder.Side.Right);
        yield return (front, FieldImageBinder.Side.Left);
        yield return (front, FieldImageBinder.Side.Right);
    }
}
