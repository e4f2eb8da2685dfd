/*
 * Hands a content value that no case covers to calls from player data, quests, the board, skills
 * and sound, and checks how each one refuses it. Each row of Faults holds the call as a delegate,
 * so nothing is thrown until the single theory runs it. The theory then compares the exception's
 * message and its Where text with the row.
 */
using Zarne.Home.Board;
using Zarne.Home.Units;
using Zarne.Player;
using Zarne.Player.Models;
using Zoq.Common;

namespace Zarne.Tests.Core;

/// <summary>A content value with no case is refused in the system's own words, and still says where it came from.</summary>
public sealed class ContentFaultTextsTests
{
    // (case, the call, the system's text, where the value came from)
    public static TheoryData<string, Action, string, string> Faults => new()
    {
        { "a worker other than stamina", () => { using var user = new LocalUser(); user.Update(new TUserWorker { WorkerType = 2 }); },
            "対応していないworkerType 2", "t_user_worker.worker_type = 2" },
        { "a release condition of no kind",
            () => Zarne.TestSupport.TestScene.QuestProgress().CheckReleaseConditions([new Zarne.Master.QuestReleaseCondition { condition_type = 7 }]),
            "実装していないタイプ 7", "QuestReleaseCondition.condition_type = 7" },
        { "a quest mission of no category", () => QuestMissionCalculator.IsSuccess(new ScoreEvent(), new Zarne.Master.QuestMission { mission_category = 12 }),
            "定義されていないCategory = 12", "QuestMission.mission_category = 12" },
        { "a board square of no group", () => BoardUtility.ConvertToGroup((BoardSquareType)99), "想定外", "*.BoardSquareType = 99" },
        { "a board square of no stat", () => BoardUtility.ConvertType(BoardSquareType.ReleaseWeaponSword), "例外",
            "*.BoardSquareType = 11 (ReleaseWeaponSword)" },
        { "a skill caption of no category", () => SkillContentUI.Caption((SkillCategory)9, 0), "対応していないスキルカテゴリー",
            "*.SkillCategory = 9 (GimmickSkill)" },
        { "music of no sheet", () => CueSheetName.GetBGM((BGMType)21), "対応していないBGMType 21", "*.BGMType = 21" },
    };

    /// <summary>
    /// Where reads table or type, then column and value, as in "QuestMission.mission_category =
    /// 12". A bare enum value has "*" for its owner and adds its name when it has one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_value_with_no_case_is_refused_in_its_own_words(string name, Action call, string message, string where)
    {
        // Assert.Throws accepts this exact type only, so a derived exception fails the case.
        var e = Assert.Throws<UnknownContentValueException>(call);
        Assert.True((message, where) == (e.Message, e.Where), $"{name}: {e.Message} / {e.Where}");
    }
}
