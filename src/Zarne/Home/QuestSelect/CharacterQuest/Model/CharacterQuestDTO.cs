/*
 * Flattens one mission row and the player's progress on its quest into a plain row for the quest
 * list. Of takes the state flags, stars and lock reason from QuestRowState, and the title,
 * difficulty, number and order from the mission. The quest's own master row is looked up when
 * mQuest is first read.
 */
using Zarne.Home.QuestSelect.Model;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.CharacterQuest.Model;

/// <summary>One quest row of a unit's character story.</summary>
public sealed class CharacterQuestDTO : IQuestDTO
{
    private Zarne.Master.Quest? quest;
    /// <summary>
    /// Tells "not looked up yet" from "looked up and absent", so a quest id without a master row is
    /// searched once.
    /// </summary>
    private bool looked;

    /// <summary>
    /// Must be set before mQuest is first read: the result is kept, so a later change of id would
    /// still return the earlier quest.
    /// </summary>
    public int QuestId { get; set; }

    public Zarne.Master.Quest? mQuest
    {
        get
        {
            if (!looked) { quest = Zarne.Master.Quest.Get(QuestId); looked = true; }
            return quest;
        }
    }

    public bool IsNew { get; set; }
    public bool IsClear { get; set; }
    public bool IsComplete { get; set; }
    public bool[] Stars { get; set; } = [false, false, false];
    public bool IsRelease { get; set; }
    public bool IsView { get; set; }
    public string UnreleasedReason { get; set; } = string.Empty;
    public string StoryTitle { get; set; } = string.Empty;
    public string Difficulty { get; set; } = string.Empty;
    public int QuestNum { get; set; }
    public int Order { get; set; }
    public bool UnacquiredRecipeExist { get; set; }

    public static CharacterQuestDTO Of(CharacterquestMission mission, Zarne.Player.UserQuestProgressHelper progress)
    {
        ArgumentNullException.ThrowIfNull(mission);
        var state = QuestRowState.Of(mission.quest_id, progress);
        return new CharacterQuestDTO
        {
            QuestId = mission.quest_id, IsNew = state.IsNew, IsClear = state.IsClear, IsComplete = state.IsComplete, Stars = state.Stars,
            IsRelease = state.IsRelease, IsView = state.IsView, UnreleasedReason = state.UnreleasedReason,
            UnacquiredRecipeExist = state.UnacquiredRecipeExist, StoryTitle = mission.title, Difficulty = mission.difficulty,
            QuestNum = mission.quest_num, Order = mission.order,
        };
    }
}
