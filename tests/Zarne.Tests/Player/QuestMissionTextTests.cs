/*
 * Builds a QuestMissionModel for a quest whose first mission has the values 90 and 2, and compares
 * the finished text. The description is found in steps, from quest to mission to category, so the
 * fixture has to install all three tables.
 */
using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Tests.Player;

/// <summary>Mission texts: the description of the mission's category filled with its values.</summary>
public sealed class QuestMissionTextTests
{
    /// <summary>
    /// The brace form and the named form are both filled. Text without marks stays as it is, and so
    /// does one with an unclosed brace, which must neither throw nor be filled in part.
    /// </summary>
    [Theory]
    [InlineData("{0}秒以内にクリア", "90秒以内にクリア")]
    [InlineData("<%val_1%>回以内、<%val_2%>人以上", "90回以内、2人以上")]
    [InlineData("誰も倒れずにクリア", "誰も倒れずにクリア")]
    [InlineData("{1}と{", "{1}と{")]
    public void A_description_takes_the_mission_values_whichever_way_it_marks_them(string description, string expected)
    {
        using var player = new PlayerFixture(t =>
        {
            PlayerFixture.Install(t, Zarne.Master.Quest.Table, new Zarne.Master.Quest { quest_id = 1, quest_mission_id_1 = 7 });
            PlayerFixture.Install(t, QuestMission.Table, new QuestMission { quest_mission_id = 7, mission_category = 3, val_1 = 90, val_2 = 2 });
            PlayerFixture.Install(t, QuestMissionDescription.Table, new QuestMissionDescription { mission_category = 3, description = description });
        });
        var model = new QuestMissionModel(1);
        Assert.Equal(expected, model.Description1);
        Assert.Equal(string.Empty, model.Description2);
    }
}
