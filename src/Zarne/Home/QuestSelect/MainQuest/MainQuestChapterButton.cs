/*
 * Shows a main-story chapter as a button with a picture, two texts and status marks. The row
 * overload of SetData unpacks a chapter row and passes it to the overload with plain values, which
 * does the work. Texts and marks are set at once, while the picture is loaded from an asset bundle
 * and appears when it arrives. BuildTemplate therefore starts the picture off transparent, and the
 * load's subscription is tied to the button's life.
 */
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
public sealed class MainQuestChapterButton : QuestGroupButton
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/MainQuestChapterButton";
    public static readonly Vector2 Size = new(760, 176);

    internal RawImage imgChapter = null!;
    internal Text txtChapterName = null!;
    internal Text txtChapterDescription = null!;

    /// <summary>
    /// The chapter id is kept in the base class's GroupId, so it has a meaning only after SetData.
    /// </summary>
    public int ChapterId => GroupId;
    public string ChapterName => txtChapterName.Value;

    public static MainQuestChapterButton Create(Transform parent)
    {
        return UICreator.Create<MainQuestChapterButton>(TemplatePath, parent);
    }

    public void SetData(MainQuestChapterSelectPageModel.ChapterGroupDTO row)
    {
        var chapter = row.mMainquestChapter;
        // A row without master data still gives a button: both texts are empty, while the id and
        // the three status flags come from the row itself.
        SetData(row.ChapterId, chapter?.chapter_name ?? string.Empty, chapter?.chapter_description ?? string.Empty,
            row.IsClear, row.IsComplete, row.IsNew);
    }

    public void SetData(int chapterId, string chapterName, string chapterDescription, bool isClear, bool isComplete, bool isNew)
    {
        GroupId = chapterId;
        txtChapterName.Value = chapterName;
        txtChapterDescription.Value = chapterDescription;
        // Both retry options are off, so a picture that cannot be loaded causes neither a repeat
        // nor a question to the player; the button does not depend on it.
        ResourceLoader.LoadFromAssetBundleAsync<TextureData>(AssetPath.ToMainQuestChapterImage(chapterId), GameObject,
                autoRetry: false, askRetry: false, LoadPriority.Normal)
            .Subscribe(data =>
            {
                // The result comes later, when the button may be gone, and there may be no picture
                // at all. In either case imgChapter is left untouched.
                if (data is null || IsDestroyed) return;
                imgChapter.Texture = UITextures.Of(data, Context);
                // Undoes the transparent colour given in BuildTemplate; setting the texture alone
                // would leave the picture invisible.
                imgChapter.Color = PictureColors.Shown;
            })
            .AddTo(GameObject);
        // Runs without waiting for the picture, so the status can be read while it is still
        // loading.
        SetMarks(isClear, isComplete, isNew);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var b = BuildFrame<MainQuestChapterButton>(context, "MainQuestChapterButton", Size);
        var go = b.root;
        var picture = new GameObject("ChapterImage", go.Transform, rectTransform: true);
        var prt = picture.RectTransform!;
        prt.AnchorMin = prt.AnchorMax = new Vector2(0, 0.5f);
        // The pivot is at the left edge, so the picture runs from 8 to 408 of the 760 width; its
        // 160 height leaves 8 above and below in the 176 frame.
        prt.Pivot = new Vector2(0, 0.5f);
        prt.SizeDelta = new Vector2(400, 160);
        prt.AnchoredPosition = new Vector2(8, 0);
        b.imgChapter = picture.AddComponent<RawImage>();
        // Transparent until SetData's load succeeds, so no empty rectangle is seen in the
        // meantime.
        b.imgChapter.Color = Color.Clear;
        // Keeps the picture out of hit testing, so it does not take the button's taps.
        b.imgChapter.RaycastTarget = false;
        b.txtChapterName = QuestButtonLayout.Text(go.Transform, "ChapterName", 34, new Vector2(330, 60), new Vector2(420, 30), TextAnchor.MiddleLeft);
        b.txtChapterDescription = QuestButtonLayout.Text(go.Transform, "ChapterDescription", 24, new Vector2(330, 60), new Vector2(420, -30),
            TextAnchor.MiddleLeft, new Color(0.8f, 0.85f, 0.95f, 1f));
        b.AddMarks();
        return go;
    }
}
