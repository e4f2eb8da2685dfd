using System.Numerics;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Home.QuestSelect.MainQuest.Model;
using Zarne.Home.QuestSelect.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.MainQuest;

/// <summary>One chapter of the main story as a picture button with its name, description and status mark.</summary>
public sealed class MainQuestChapterButton : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/MainQuestChapterButton";
    public static readonly Vector2 Size = new(760, 176);

    internal GameObject root = null!;
    internal ButtonEx button = null!;
    internal RawImage imgChapter = null!;
    internal Text txtChapterName = null!;
    internal Text txtChapterDescription = null!;
    internal GameObject imgNew = null!;
    internal GameObject imgClear = null!;
    internal GameObject imgComplete = null!;
    internal int chapterId;

    public int ChapterId => chapterId;
    public ButtonEx Button => button;
    public bool IsActive => root.ActiveSelf;
    public string ChapterName => txtChapterName.Value;
    public (bool New, bool Clear, bool Complete) Marks => (imgNew.ActiveSelf, imgClear.ActiveSelf, imgComplete.ActiveSelf);

    public static MainQuestChapterButton Create(Transform parent)
    {
        return UICreator.Create<MainQuestChapterButton>(TemplatePath, parent);
    }

    public IObservable<int> OnClick => button.OnClickAsObservable().Select(_ => chapterId);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetData(MainQuestChapterSelectPageModel.ChapterGroupDTO row)
    {
        var chapter = row.mMainquestChapter;
        SetData(row.ChapterId, chapter?.chapter_name ?? string.Empty, chapter?.chapter_description ?? string.Empty,
            row.IsClear, row.IsComplete, row.IsNew);
    }

    public void SetData(int chapterId, string chapterName, string chapterDescription, bool isClear, bool isComplete, bool isNew)
    {
        this.chapterId = chapterId;
        txtChapterName.Value = chapterName;
        txtChapterDescription.Value = chapterDescription;
        ResourceLoader.LoadFromAssetBundleAsync<TextureData>(AssetPath.ToMainQuestChapterImage(chapterId), GameObject,
                autoRetry: false, askRetry: false, LoadPriority.Normal)
            .Subscribe(data =>
            {
                if (data is null || IsDestroyed) return;
                imgChapter.Texture = UITextures.Of(data, Context);
                imgChapter.Color = PictureColors.Shown;
            })
            .AddTo(GameObject);
        imgNew.SetActive(false);
        imgClear.SetActive(false);
        imgComplete.SetActive(false);
        if (isComplete) imgComplete.SetActive(true);
        else if (isClear) imgClear.SetActive(true);
        else if (isNew) imgNew.SetActive(true);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("MainQuestChapterButton", context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        go.AddComponent<Image>().Color = new Color(0.12f, 0.16f, 0.27f, 0.95f);
        go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>().PreferredHeight = Size.Y;
        var b = go.AddComponent<MainQuestChapterButton>();
        b.root = go;
        b.button = go.AddComponent<ButtonEx>();
        var picture = new GameObject("ChapterImage", go.Transform, rectTransform: true);
        var prt = picture.RectTransform!;
        prt.AnchorMin = prt.AnchorMax = new Vector2(0, 0.5f);
        prt.Pivot = new Vector2(0, 0.5f);
        prt.SizeDelta = new Vector2(400, 160);
        prt.AnchoredPosition = new Vector2(8, 0);
        b.imgChapter = picture.AddComponent<RawImage>();
        b.imgChapter.Color = Color.Clear;
        b.imgChapter.RaycastTarget = false;
        b.txtChapterName = QuestButtonLayout.Text(go.Transform, "ChapterName", 34, new Vector2(330, 60), new Vector2(420, 30), TextAnchor.MiddleLeft);
        b.txtChapterDescription = QuestButtonLayout.Text(go.Transform, "ChapterDescription", 24, new Vector2(330, 60), new Vector2(420, -30),
            TextAnchor.MiddleLeft, new Color(0.8f, 0.85f, 0.95f, 1f));
        b.imgNew = QuestButtonLayout.Mark(go.Transform, "New", "NEW", QuestButtonLayout.NewColor);
        b.imgClear = QuestButtonLayout.Mark(go.Transform, "Clear", "CLEAR", QuestButtonLayout.ClearColor);
        b.imgComplete = QuestButtonLayout.Mark(go.Transform, "Complete", "COMPLETE", QuestButtonLayout.CompleteColor);
        return go;
    }
}
