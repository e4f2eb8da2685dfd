/*
 * Fixes a number for each screen named here, in one unbroken run from 9901 to 9915. Every value is
 * written out, so reordering the members changes no number.
 */
namespace Zarne.Player.Models;

/// <summary>The screens that have a how-to-play page.</summary>
public enum TutorialType
{
    UnitLvupSelectMaterialPage = 9901,
    BoardPage = 9902,
    DeckOrganaizePage = 9903,
    FriendshipPage = 9904,
    ScenarioArchivePage = 9905,
    AtelierTopPage = 9906,
    ExpeditionTopPage = 9907,
    MainQuestChapterSelectPage = 9908,
    EventQuestEventSelectPage = 9909,
    CharacterQuestCharacterSelectPage = 9910,
    SubQuestStorySelectPage = 9911,
    DeckSelectForQuestPage = 9912,
    QuestBattleItemSettingPage = 9913,
    QuestBoostItemSettingPage = 9914,
    FriendSelectPage = 9915,
}
