/*
 * Looks up a quest's three mission rows and renders their texts once, in the constructor, so the
 * getters only return stored results.
 */
using System.Globalization;
using Zarne.Master;

namespace Zarne.Player.Models;

/// <summary>The three missions of a quest with their texts.</summary>
public sealed class QuestMissionModel
{
    public QuestMissionModel(int questId)
    {
        var quest = Zarne.Master.Quest.Get(questId);
        // An unknown quest does not throw: its three missions stay null and Describe turns them
        // into empty texts.
        Mission1 = quest is null ? null : QuestMission.Get(quest.quest_mission_id_1);
        Mission2 = quest is null ? null : QuestMission.Get(quest.quest_mission_id_2);
        Mission3 = quest is null ? null : QuestMission.Get(quest.quest_mission_id_3);
        Description1 = Describe(Mission1);
        Description2 = Describe(Mission2);
        Description3 = Describe(Mission3);
    }

    public QuestMission? Mission1 { get; }
    public QuestMission? Mission2 { get; }
    public QuestMission? Mission3 { get; }
    public string Description1 { get; }
    public string Description2 { get; }
    public string Description3 { get; }

    private static string Describe(QuestMission? mission)
    {
        if (mission is null) return string.Empty;
        // A category without a description row also yields an empty text, although the mission
        // itself is present.
        var text = QuestMissionDescription.Get(mission.mission_category)?.description ?? string.Empty;
        // With val_1 = 3, "<%val_1%>" becomes "3". The invariant culture keeps the number's form
        // independent of the device's language, and inserted numbers cannot form a new marker for
        // the next replacement.
        return text.Replace("<%val_1%>", mission.val_1.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("<%val_2%>", mission.val_2.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("<%val_3%>", mission.val_3.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            // Descriptions written as a format take the first value; replaced literally so a stray brace cannot throw.
            .Replace("{0}", mission.val_1.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
