/*
 * Shows one section of a lottery's rates. Each public fill method sets the title and description
 * for its kind of section, then passes the rarities to SetCommon, which rebuilds the content: one
 * overview of totals, then one GachaRateRarityGroup per rarity. Heights travel upwards: the inner
 * columns fit themselves to their children, and Update adds them up into the section's own height,
 * by which the surrounding list can stack it.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Home.Gacha.Model;

namespace Zarne.Home.Gacha.UI;

/// <summary>
/// One section of the rates: the lottery as a whole, one guaranteed draw, or one step, with its
/// heading, the rarities' totals and the units of each rarity, highest rarity first.
/// </summary>
public sealed class GachaRateGroup : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Gacha/GachaRateGroup";
    /// <summary>
    /// Equals the top and bottom padding given to the column in BuildTemplate, 10 + 30; the two
    /// must change together or the section's height no longer fits its content.
    /// </summary>
    private const float Padding = 40;

    internal GameObject root = null!;
    internal LayoutElement layoutElement = null!;
    internal RectTransform rectTransform = null!;
    internal RectTransform titleAreaRect = null!;
    internal GameObject gachaTitle = null!;
    internal Text txtGachaTitle = null!, txtDescription = null!;
    internal RectTransform contentParent = null!;

    public static GachaRateGroup Create(Transform parent) => UICreator.Create<GachaRateGroup>(TemplatePath, parent);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetNormal(string title, IReadOnlyList<GachaRateModel.RarityGroup> rarityGroups)
    {
        SetTitle(title);
        txtDescription.Value = WordManager.GetWord("gacha_receiving_rate");
        SetCommon(rarityGroups);
    }

    public void SetNormalFixed(int executeCount, IReadOnlyList<GachaRateModel.RarityGroup> rarityGroups)
    {
        // No title here: the popup puts this section after the one made by SetNormal, which
        // already bears the lottery's name.
        SetTitle(null);
        // The count phrase is followed by a space, while the last two words are joined without
        // one.
        txtDescription.Value = string.Format("{0} {1}{2}", WordManager.GetWordFormat("gacha_any_count", executeCount),
            WordManager.GetWord("gacha_fixed_draw"), WordManager.GetWord("gacha_receiving_rate"));
        SetCommon(rarityGroups);
    }

    public void SetStepup(string title, int step, IReadOnlyList<GachaRateModel.RarityGroup> rarityGroups)
    {
        // Only the first step repeats the lottery's name.
        SetTitle(step == 1 ? title : null);
        txtDescription.Value = string.Format("{0} {1} {2}", WordManager.GetWord("gacha_step"), step, WordManager.GetWord("gacha_receiving_rate"));
        SetCommon(rarityGroups);
    }

    public void SetStepupFixed(int step, IReadOnlyList<GachaRateModel.RarityGroup> rarityGroups)
    {
        SetTitle(null);
        txtDescription.Value = string.Format("{0} {1} {2}{3}", WordManager.GetWord("gacha_step"), step,
            WordManager.GetWord("gacha_fixed_draw"), WordManager.GetWord("gacha_receiving_rate"));
        SetCommon(rarityGroups);
    }

    /// <summary>
    /// Runs each frame because the children reach their final heights only after the fill, as
    /// nested rows are laid out. With a title the title area is 52 + 40 = 92 high, so content of
    /// 300 gives 92 + 300 + 40 = 432.
    /// </summary>
    protected override void Update() =>
        GachaRateLayout.SetHeight(rectTransform, layoutElement, titleAreaRect.SizeDelta.Y + contentParent.SizeDelta.Y + Padding);

    private void SetTitle(string? title)
    {
        // Switches off the whole row and not just its text, so a section without a title doesn't
        // show an empty heading.
        gachaTitle.SetActive(title != null);
        txtGachaTitle.Value = title ?? string.Empty;
    }

    private void SetCommon(IReadOnlyList<GachaRateModel.RarityGroup> rarityGroups)
    {
        // Removes the rows of an earlier fill, so calling a fill method again replaces the
        // content. The overview is created first because the column stacks its children in order.
        GachaRateLayout.DestroyChildren(contentParent);
        GachaRateRarityOverview.Create(contentParent).SetData(rarityGroups);
        // Keeps the order of the list as given; the popup has already sorted it with the highest
        // rarity first.
        for (var i = 0; i < rarityGroups.Count; i++)
        {
            var group = GachaRateRarityGroup.Create(contentParent);
            group.SetData(rarityGroups[i]);
            // Lines stand only between rarities: of three groups, the second and third get one and
            // the first doesn't.
            group.SetActiveSeparateLine(i > 0);
        }
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = GachaRateLayout.Root(context, "GachaRateGroup", GachaRateLayout.Width, 200);
        var view = go.AddComponent<GachaRateGroup>();
        view.root = go;
        view.rectTransform = go.RectTransform!;
        view.layoutElement = go.AddComponent<LayoutElement>();
        var column = go.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(0, 0, 10, 30);
        // The column only positions its two children. Their heights come from their own size
        // fitters, which Update relies on.
        column.ChildControlHeight = column.ChildControlWidth = false;
        column.ChildForceExpandHeight = column.ChildForceExpandWidth = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        view.titleAreaRect = GachaRateLayout.Column(go.Transform, "TitleArea", GachaRateLayout.Width, Vector2.Zero);
        view.gachaTitle = new GameObject("GachaTitle", view.titleAreaRect, rectTransform: true);
        view.gachaTitle.RectTransform!.SizeDelta = new Vector2(GachaRateLayout.Width, 52);
        view.txtGachaTitle = GachaRateLayout.Label(view.gachaTitle.Transform, "Title", 30, Vector2.Zero, GachaRateLayout.Width - 40,
            TextAnchor.MiddleCenter, GachaRateLayout.TitleColor);
        var description = new GameObject("Description", view.titleAreaRect, rectTransform: true);
        description.RectTransform!.SizeDelta = new Vector2(GachaRateLayout.Width, 40);
        view.txtDescription = GachaRateLayout.Label(description.Transform, "Text", 24, Vector2.Zero, GachaRateLayout.Width - 40, TextAnchor.MiddleCenter);
        view.contentParent = GachaRateLayout.Column(go.Transform, "Content", GachaRateLayout.Width, Vector2.Zero, 6);
        return go;
    }
}
