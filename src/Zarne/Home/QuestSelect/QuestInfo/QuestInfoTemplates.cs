/*
 * Ties the template paths of the quest information to the methods that build them, and creates
 * objects from those paths.
 */
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.UI;
using Zarne.UI;

namespace Zarne.Home.QuestSelect.QuestInfo;

/// <summary>Registers the quest information templates with the quest selection ones.</summary>
internal static class QuestInfoTemplates
{
    /// <summary>
    /// Register comes first so that Ensure finds the path. It runs on each call, so
    /// QuestSelectTemplates.Add has to accept the same path again.
    /// </summary>
    public static T Create<T>(string path, Transform parent) where T : class
    {
        Register();
        return UICreator.Create<T>(QuestSelectTemplates.Ensure(path), parent);
    }

    public static void Register()
    {
        QuestSelectTemplates.Add(QuestBookElementEnemy.TemplatePath, QuestBookElementEnemy.BuildTemplate);
        QuestSelectTemplates.Add(QuestBookElementGimmick.TemplatePath, QuestBookElementGimmick.BuildTemplate);
        QuestSelectTemplates.Add(QuestBookElementReward.TemplatePath, QuestBookElementReward.BuildTemplate);
        QuestSelectTemplates.Add(QuestBookElementDrop.TemplatePath, QuestBookElementDrop.BuildTemplate);
        QuestSelectTemplates.Add(QuestInfoView.TemplatePath, QuestInfoView.BuildTemplate);
    }
}
