/*
 * Ties each page type of quest selection to the page class that serves it, and each template path
 * to the function that builds that template's object tree. Register only hands these pairs to the
 * feature builder. A request names its page by PageType, and a view asks for its template by the
 * same TemplatePath constant that is registered here, so both sides of a pair must keep matching.
 */
using Zarne.Features;

namespace Zarne.Home.QuestSelect;

/// <summary>The quest selection pages and their views; the event pages register in EventQuest and EventRanking.</summary>
public sealed class QuestSelectRegistration : IFeatureRegistration
{
    /// <summary>
    /// The page lines come first, then the template lines. The builders are passed as method
    /// groups, not called, so no template is built while this method runs.
    /// </summary>
    public void Register(FeatureBuilder feature)
    {
        // The page type must equal the one its request returns: QuestSelectTopRequest answers
        // QuestSelectTop, and so does the page's own override.
        feature.Page<QuestSelectTopPage>(PageType.QuestSelectTop);
        feature.Page<MainQuest.MainQuestChapterSelectPage>(PageType.MainQuestChapterSelect);
        feature.Page<MainQuest.MainQuestQuestSelectPage>(PageType.MainQuestQuestSelect);
        feature.Page<CharacterQuest.CharacterQuestCharacterSelectPage>(PageType.CharacterQuestCharacterSelect);
        feature.Page<CharacterQuest.CharacterQuestUnitSelectPage>(PageType.CharacterQuestUnitSelect);
        feature.Page<CharacterQuest.CharacterQuestQuestSelectPage>(PageType.CharacterQuestQuestSelect);
        feature.Page<SubQuest.SubQuestStorySelectPage>(PageType.SubQuestStorySelect);
        feature.Page<SubQuest.SubQuestChapterSelectPage>(PageType.SubQuestChapterSelect);
        feature.Page<SubQuest.SubQuestQuestSelectPage>(PageType.SubQuestQuestSelect);
        // QuestTap opens this page for a battle quest by way of QuestInfoRequest. A story quest
        // needs no page of its own, since it plays over the list that was tapped.
        feature.Page<QuestInfoPage>(PageType.QuestInfo);
        // For the two quest rows the path sits on the button class while the builder sits in
        // QuestButtonTemplates; the other templates keep path and builder in one class.
        feature.Template(UI.BattleQuestButton.TemplatePath, UI.QuestButtonTemplates.BuildBattle);
        feature.Template(UI.StoryQuestButton.TemplatePath, UI.QuestButtonTemplates.BuildStory);
        feature.Template(MainQuest.MainQuestChapterButton.TemplatePath, MainQuest.MainQuestChapterButton.BuildTemplate);
        feature.Template(MainQuest.MainQuestQuestSelectPageView.TemplatePath, MainQuest.MainQuestQuestSelectPageView.BuildTemplate);
        feature.Template(MainQuest.MainQuestChapterSelectPageView.TemplatePath, MainQuest.MainQuestChapterSelectPageView.BuildTemplate);
        feature.Template(SubQuest.UI.SubQuestStorySelectPageView.TemplatePath, SubQuest.UI.SubQuestStorySelectPageView.BuildTemplate);
        feature.Template(SubQuest.UI.SubQuestChapterSelectPageView.TemplatePath, SubQuest.UI.SubQuestChapterSelectPageView.BuildTemplate);
        feature.Template(SubQuest.UI.SubQuestChapterButton.TemplatePath, SubQuest.UI.SubQuestChapterButton.BuildTemplate);
        feature.Template(SubQuest.UI.SubQuestQuestSelectPageView.TemplatePath, SubQuest.UI.SubQuestQuestSelectPageView.BuildTemplate);
        feature.Template(CharacterQuest.UI.CharacterQuestCharacterSelectPageView.TemplatePath,
            CharacterQuest.UI.CharacterQuestCharacterSelectPageView.BuildTemplate);
        feature.Template(CharacterQuest.UI.CharacterQuestUnitSelectPageView.TemplatePath, CharacterQuest.UI.CharacterQuestUnitSelectPageView.BuildTemplate);
        feature.Template(CharacterQuest.UI.CharacterQuestUnitButton.TemplatePath, CharacterQuest.UI.CharacterQuestUnitButton.BuildTemplate);
        feature.Template(CharacterQuest.UI.CharacterQuestQuestSelectPageView.TemplatePath, CharacterQuest.UI.CharacterQuestQuestSelectPageView.BuildTemplate);
        feature.Template(CharacterQuest.UI.FilterPopup.TemplatePath, CharacterQuest.UI.FilterPopup.BuildTemplate);
        feature.Template(CharacterQuest.UI.FilterElement.TemplatePath, CharacterQuest.UI.FilterElement.BuildTemplate);
        // QuestSelectTopPageView.Create asks UICreator for this path, and the view's fields are
        // the ones BuildTemplate fills.
        feature.Template(QuestSelectTopPageView.TemplatePath, QuestSelectTopPageView.BuildTemplate);
        feature.Template(QuestInfo.QuestBookElementEnemy.TemplatePath, QuestInfo.QuestBookElementEnemy.BuildTemplate);
        feature.Template(QuestInfo.QuestBookElementGimmick.TemplatePath, QuestInfo.QuestBookElementGimmick.BuildTemplate);
        feature.Template(QuestInfo.QuestBookElementReward.TemplatePath, QuestInfo.QuestBookElementReward.BuildTemplate);
        feature.Template(QuestInfo.QuestBookElementDrop.TemplatePath, QuestInfo.QuestBookElementDrop.BuildTemplate);
        feature.Template(QuestInfo.QuestInfoView.TemplatePath, QuestInfo.QuestInfoView.BuildTemplate);
        feature.Template(UI.ResourceDetailPopup.TemplatePath, UI.ResourceDetailPopup.BuildTemplate);
    }
}
