using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Home.QuestSelect.SubQuest.Model;
using Zarne.Home.QuestSelect.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.SubQuest.UI;

/// <summary>One chapter of a side story as a text button with its name, description and status mark.</summary>
public sealed class SubQuestChapterButton : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/SubQuest/SubQuestChapterButton";
    public static readonly Vector2 Size = new(620, 120);

    internal GameObject root = null!;
    internal ButtonEx button = null!;
    internal Text txtName = null!;
    internal Text txtDescription = null!;
    internal GameObject imgNew = null!;
    internal GameObject imgClear = null!;
    internal GameObject imgComplete = null!;
    internal int chapterId;

    public int ChapterId => chapterId;
    public ButtonEx Button => button;
    public bool IsActive => root.ActiveSelf;
    public string ChapterName => txtName.Value;
    public (bool New, bool Clear, bool Complete) Marks => (imgNew.ActiveSelf, imgClear.ActiveSelf, imgComplete.ActiveSelf);

    public static SubQuestChapterButton Create(Transform parent) => UICreator.Create<SubQuestChapterButton>(TemplatePath, parent);

    public IObservable<int> OnClick => button.OnClickAsObservable().Select(_ => chapterId);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetData(ChapterGroupDTO row)
    {
        ArgumentNullException.ThrowIfNull(row);
        chapterId = row.ChapterId;
        txtName.Value = row.mSubQuestChapter?.chapter_name ?? string.Empty;
        txtDescription.Value = row.mSubQuestChapter?.chapter_description ?? string.Empty;
        imgNew.SetActive(false);
        imgClear.SetActive(false);
        imgComplete.SetActive(false);
        if (row.IsComplete) imgComplete.SetActive(true);
        else if (row.IsClear) imgClear.SetActive(true);
        else if (row.IsNew) imgNew.SetActive(true);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("SubQuestChapterButton", context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        go.AddComponent<Image>().Color = new Color(0.12f, 0.16f, 0.27f, 0.95f);
        go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>().PreferredHeight = Size.Y;
        var b = go.AddComponent<SubQuestChapterButton>();
        b.root = go;
        b.button = go.AddComponent<ButtonEx>();
        b.txtName = QuestButtonLayout.Text(go.Transform, "ChapterName", 32, new Vector2(580, 50), new Vector2(24, 22), TextAnchor.MiddleLeft);
        b.txtDescription = QuestButtonLayout.Text(go.Transform, "ChapterDescription", 22, new Vector2(580, 40), new Vector2(24, -28),
            TextAnchor.MiddleLeft, new Color(0.8f, 0.85f, 0.95f, 1f));
        b.imgNew = QuestButtonLayout.Mark(go.Transform, "New", "NEW", QuestButtonLayout.NewColor);
        b.imgClear = QuestButtonLayout.Mark(go.Transform, "Clear", "CLEAR", QuestButtonLayout.ClearColor);
        b.imgComplete = QuestButtonLayout.Mark(go.Transform, "Complete", "COMPLETE", QuestButtonLayout.CompleteColor);
        return go;
    }
}
