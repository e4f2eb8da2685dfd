/*
 * Shows one story's title, new mark and banner, and switches its look between middle and side.
 * OnSetData fills the text and mark, while the banner is loaded from OnShown and appears once its
 * texture arrives. The carousel drives SetGrayout and SetActiveTape as cards enter and leave the
 * middle. Build assembles the card's objects and fills the fields these methods use.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Home.QuestSelect.SubQuest.Model;
using Zarne.Home.QuestSelect.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.SubQuest.UI;

/// <summary>One banner card of the side-story carousel, taped and grey while it is not in the middle.</summary>
public sealed class StorySelectLoopListItem : LoopCarouselItem<SubQuestStoryDTO>
{
    public static readonly Vector2 CardSize = new(420, 220);
    public const float Spacing = 460;

    internal GameObject imgParent = null!;
    internal RawImage imgSubStory = null!;
    internal Text txtTitle = null!;
    internal GameObject imgNew = null!;
    internal GameObject imgTape = null!;
    /// <summary>
    /// The banner last asked for, set before its load ends. It starts as null, which differs even
    /// from an empty name, so the first call always goes through.
    /// </summary>
    private string? loadedBanner;

    public GameObject Tape => imgTape;
    public GameObject NewMark => imgNew;
    public RawImage Banner => imgSubStory;
    public bool IsGrey => imgSubStory.Color == grayoutColor;

    protected override void OnSetData(SubQuestStoryDTO row)
    {
        imgNew.SetActive(row.IsNew);
        txtTitle.Value = row.mSubQuest?.title ?? string.Empty;
    }

    protected override void OnShown(SubQuestStoryDTO row) => LoadBanner(row.mSubQuest?.banner_img ?? string.Empty);

    private void LoadBanner(string banner)
    {
        // The same banner again keeps the picture, or the load already under way, as it is.
        if (banner == loadedBanner) return;
        loadedBanner = banner;
        // Hides the former story's picture while the new one loads; with an empty name it stays
        // hidden.
        imgParent.SetActive(false);
        if (banner.Length == 0) return;
        // The card may get another row during a load. If A is asked for and then B, the check made
        // for A compares with B and yields false, which marks A's texture as outdated.
        LoadPicture(AssetPath.ToSubStoryImage(banner), () => loadedBanner == banner, texture =>
        {
            imgSubStory.Texture = texture;
            imgParent.SetActive(true);
        });
    }

    /// <summary>
    /// Tints banner and title together; IsGrey reads the banner's tint alone, so the two have to
    /// change as a pair.
    /// </summary>
    public override void SetGrayout(bool grayout)
    {
        imgSubStory.Color = grayout ? grayoutColor : Color.White;
        txtTitle.Color = grayout ? grayoutColor : Color.White;
    }

    public void SetActiveTape(bool active) => imgTape.SetActive(active);

    internal static GameObject Build(Transform parent)
    {
        var card = BuildCard<StorySelectLoopListItem>(parent, "StoryCard", CardSize, new Color(0.12f, 0.16f, 0.27f, 0.95f), out var scale);
        var go = card.GameObject;
        card.imgParent = new GameObject("Banner", scale.Transform, rectTransform: true);
        card.imgParent.RectTransform!.SizeDelta = new Vector2(400, 160);
        card.imgParent.RectTransform.AnchoredPosition = new Vector2(0, 12);
        card.imgSubStory = card.imgParent.AddComponent<RawImage>();
        card.imgSubStory.RaycastTarget = false;
        // Hidden until LoadBanner has a texture to show.
        card.imgParent.SetActive(false);
        card.txtTitle = QuestButtonLayout.Text(scale.Transform, "Title", 26, new Vector2(400, 40), new Vector2(10, -88),
            Zarne.Engine.Text.TextAnchor.MiddleCenter);
        card.imgTape = ViewFactory.Box(scale.Transform, "Tape", new Vector2(420, 34), new Vector2(0, 92), new Color(0.85f, 0.75f, 0.3f, 0.85f), raycast: false);
        ViewFactory.Label(card.imgTape.Transform, "Label", 20, new Color(0.2f, 0.15f, 0.05f, 1f)).Value = WordManager.GetWord("quest_category_sub");
        card.imgNew = QuestButtonLayout.Mark(scale.Transform, "New", WordManager.GetWord("quest_new_mark"), QuestButtonLayout.NewColor);
        card.imgNew.RectTransform!.AnchoredPosition = new Vector2(-4, -4);
        return go;
    }
}
