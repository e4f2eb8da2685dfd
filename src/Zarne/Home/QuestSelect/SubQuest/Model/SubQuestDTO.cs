/*
 * Adds to the common quest row the side-story mission behind it, whose title becomes the story
 * title; a null mission throws before the base constructor runs.
 */
using Zarne.Home.QuestSelect.Model;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.SubQuest.Model;

/// <summary>One quest row of a side-story chapter.</summary>
public sealed class SubQuestDTO(SubquestMission mission, Zarne.Player.UserQuestProgressHelper progress)
    : QuestRowBase((mission ?? throw new ArgumentNullException(nameof(mission))).quest_id, progress)
{
    public SubquestMission mSubquestMission { get; } = mission;

    public override string StoryTitle => mSubquestMission.title;
}
