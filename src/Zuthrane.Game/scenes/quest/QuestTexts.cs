using System.Globalization;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>Texts and names of the quest screens in the player's language.</summary>
public static class QuestTexts
{
    public static string Text(string key) => TextStringManager.Instance.GetText(key);

    /// <summary>The Japanese name for Japanese, the English name for English, the plain name otherwise.</summary>
    public static string Name(string? name, string? nameJP, string? nameEN) => LanguageChecker.GetCurrentLanguageType() switch
    {
        LanguageType.Ja => nameJP ?? "",
        LanguageType.En => nameEN ?? "",
        _ => name ?? "",
    };

    /// <summary>The list entry of a quest, as the quest list and the entry routines build it.</summary>
    public static QuestContext Entry(QuestModel quest)
    {
        var entry = new QuestContext();
        entry.Title.Value = Name(quest.name, quest.nameJP, quest.nameEN);
        entry.Id.Value = (ulong)quest.id;
        entry.DifficultyLevel.Value = quest.difficultyLevel;
        entry.AssetPath.Value = quest.iconAssetName ?? "";
        entry.NeedEnergy.Value = quest.needEnergy;
        entry.QUEST_TEXT3.Value = Text("QUEST_TEXT3") + ": ";
        return entry;
    }

    /// <summary>The header's title and icon of the quest screens, which the party screen gives back on its way out.</summary>
    public static void ShowQuestHeader()
    {
        if (SystemManager.Instance?.Header is { } header)
        {
            header.Title = Text("QUEST_TITLE");
            header.IconAssetName = "quest";
        }
    }

    /// <summary>A float as the general format writes it, up to seven significant digits.</summary>
    public static string Decimal(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
