/*
 * Holds the parts of the quest page and passes the page's values on to them. BuildTemplate creates
 * the banner, its new mark and the quest list and stores them in the fields, which the setters use
 * without a null check. The rows and their taps are not handled here: the page works on QuestList
 * directly.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.UI;

namespace Zarne.Home.QuestSelect.SubQuest.UI;

/// <summary>The quest list of a side-story chapter beside the story's banner.</summary>
public sealed class SubQuestQuestSelectPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/SubQuest/SubQuestQuestSelectPageUI";

    internal GameObject root = null!;
    internal QuestList questList = null!;
    internal SubStoryImage subStoryImage = null!;
    internal GameObject imgNew = null!;

    public QuestList QuestList => questList;
    public SubStoryImage SubStoryImage => subStoryImage;
    public GameObject NewMark => imgNew;
    public bool IsActive => root.ActiveSelf;

    public static SubQuestQuestSelectPageView Create() => UICreator.CreatePage<SubQuestQuestSelectPageView>(TemplatePath);

    /// <summary>
    /// Acts on the root, so banner, mark and list appear and vanish together.
    /// </summary>
    public void SetActive(bool active) => root.SetActive(active);

    public void SetActiveNew(bool active) => imgNew.SetActive(active);

    public void SetSubStoryImage(string fileName) => subStoryImage.fileName.Value = fileName;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("SubQuestQuestSelectPageUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<SubQuestQuestSelectPageView>();
        view.root = go;
        view.subStoryImage = SubQuestBanner.Build(go.Transform);
        // A child of the banner, so the mark moves with it; SetActiveNew switches the mark alone.
        view.imgNew = QuestButtonLayout.Mark(view.subStoryImage.Transform, "New", WordManager.GetWord("quest_new_mark"), QuestButtonLayout.NewColor);
        view.imgNew.RectTransform!.AnchoredPosition = new Vector2(-4, -4);
        view.questList = QuestListLayout.QuestList(go.Transform);
        return go;
    }
}
