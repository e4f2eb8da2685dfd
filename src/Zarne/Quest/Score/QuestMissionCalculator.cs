using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Quest.Score;

/// <summary>Judges a quest's three missions on the run's record.</summary>
public static class QuestMissionCalculator
{
    public static bool IsSuccess(ScoreEvent record, QuestMission row) => row.mission_category switch
    {
        1 => record.IsNoDead(),
        2 => record.IsClearTime(row.val_1),
        3 => record.IsBattleCountLessThan(row.val_1),
        4 => record.IsGimmickNoFailed(),
        5 => record.IsNoContine(),
        6 => record.IsZarneActiveCount(1),
        7 or 8 => record.IsZarneBurstCount(1),
        9 => record.IsNoUseItem(),
        _ => throw new UnknownContentValueException(nameof(QuestMission), nameof(row.mission_category), row.mission_category,
            $"定義されていないCategory = {row.mission_category}"),
    };

    /// <summary>The three results; a mission id without a row counts as not achieved.</summary>
    public static (bool First, bool Second, bool Third) GetMissionQuestResult(ScoreEvent record, int questId)
    {
        var model = new QuestMissionModel(questId);
        return (Judge(record, model.Mission1), Judge(record, model.Mission2), Judge(record, model.Mission3));
    }

    public static int GetMissionQuestSuccessCount(ScoreEvent record, int questId)
    {
        var (a, b, c) = GetMissionQuestResult(record, questId);
        return (a ? 1 : 0) + (b ? 1 : 0) + (c ? 1 : 0);
    }

    /// <param name="user">the player's cache, whose quest row tells the missions cleared before this run</param>
    public static QuestMissionListDTO GetMissionQuestDTO(ScoreEvent record, int questId, LocalUser user)
    {
        var model = new QuestMissionModel(questId);
        user.UserQuestList.TryGetValue(questId, out var before);
        return new QuestMissionListDTO(
            new QuestMissionDTO(Judge(record, model.Mission1), before?.IsClearMission1 ?? false, model.Description1),
            new QuestMissionDTO(Judge(record, model.Mission2), before?.IsClearMission2 ?? false, model.Description2),
            new QuestMissionDTO(Judge(record, model.Mission3), before?.IsClearMission3 ?? false, model.Description3));
    }

    /// <summary>The categories <see cref="IsSuccess"/> judges.</summary>
    public static bool IsKnown(QuestMission row) => row.mission_category is >= 1 and <= 9;

    // A mission of a category this client cannot judge counts as not achieved, so the run still ends.
    private static bool Judge(ScoreEvent record, QuestMission? row)
    {
        if (row is null) return false;
        if (IsKnown(row)) return IsSuccess(record, row);
        Zarne.Engine.Log.Error($"定義されていないCategory = {row.mission_category} (mission {row.quest_mission_id}): not achieved");
        return false;
    }
}

/// <summary>One mission as the result page shows it.</summary>
public sealed record QuestMissionDTO(bool IsSuccess, bool IsAlreadySuccess, string Description);

public sealed record QuestMissionListDTO(QuestMissionDTO QuestMission1, QuestMissionDTO QuestMission2, QuestMissionDTO QuestMission3);
