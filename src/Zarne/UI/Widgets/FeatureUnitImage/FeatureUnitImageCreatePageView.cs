/*
 * Builds the page's whole object tree in code and keeps references to the parts that change.
 * BuildTemplate creates the root with its own canvas, then the card on the left and the icons,
 * texts and stats on the right, through the helpers Icon, SkillIcon and Line.
 * FeatureUnitImageCreatePage loads the page by TemplatePath, writes the fields and hides or shows
 * guide and console. Positions are offsets from the centre of the 1000 × 680 root, so x runs from
 * -500 to 500 and y from -340 up to 340.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Widgets.FeatureUnitImage;

/// <summary>The authoring page of a featured unit's picture: card art, name, icons, skills and stats on 1000 × 680.</summary>
public sealed class FeatureUnitImageCreatePageView : MonoBehaviour
{
    public const string TemplatePath = "Debug/FeatureUnitImageCreatePage";

    /// <summary>
    /// This and the fields below are null until BuildTemplate has assigned them; the page uses them
    /// without a null test.
    /// </summary>
    internal RectTransform root = null!;
    internal RarityIconImage rarityIcon = null!;
    internal StyleIconImage styleIcon = null!;
    internal WeaponTypeImage weaponTypeIcon = null!;
    internal SkillImage burstSkillIcon = null!, activeSkillIcon = null!;
    internal Text txtNickname = null!, txtUnitName = null!;
    internal Text txtBurstName = null!, txtBurstDescription = null!, txtBurstSp = null!;
    internal Text txtActiveName = null!, txtActiveDescription = null!, txtActiveSp = null!;
    internal Text txtPassiveDescription = null!, txtFollowDescription = null!, txtFriendDescription = null!;
    internal Text txtHp = null!, txtSp = null!, txtAttack = null!, txtDefense = null!, txtSpeed = null!, txtSearch = null!;
    internal UnitCard unitCard = null!;
    internal RectTransform unitCardRect = null!;
    internal GameObject guide = null!, console = null!;
    internal Text txtConsole = null!;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        // The root has no parent, so it takes the engine context directly; the children are made
        // from a parent Transform.
        var go = new GameObject("FeatureUnitImageCreatePage", context, rectTransform: true);
        var view = go.AddComponent<FeatureUnitImageCreatePageView>();
        view.root = go.RectTransform!;
        view.root.SizeDelta = new Vector2(1000, 680);
        go.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.14f, 1f);
        // A canvas of its own in window pixels, over the scene's letterboxed areas.
        go.AddComponent<Canvas>().SortingOrder = CanvasLayers.SortingOrderOf(CanvasLayer.Overlay) + 5;
        // One canvas unit is one screen pixel, which makes the 1000 × 680 root fill exactly the
        // screen size that the page's Open insists on.
        go.AddComponent<CanvasScaler>().UiScaleMode = ScaleMode.ConstantPixelSize;
        var t = go.Transform;

        var card = new GameObject("UnitCard", t, rectTransform: true);
        card.RectTransform!.SizeDelta = new Vector2(440, 640);
        // Centred on x = -270 with a width of 440, the card covers -490 to -50 and leaves the
        // right half to the texts.
        card.RectTransform.AnchoredPosition = new Vector2(-270, 0);
        card.AddComponent<RawImage>().RaycastTarget = false;
        view.unitCard = card.AddComponent<UnitCard>();
        // Moving and zooming change this rect alone; the other parts stay put.
        view.unitCardRect = card.RectTransform;

        view.rarityIcon = Icon<RarityIconImage>(t, "RarityIcon", new Vector2(30, 290), 48);
        view.styleIcon = Icon<StyleIconImage>(t, "StyleIcon", new Vector2(90, 290), 48);
        view.weaponTypeIcon = Icon<WeaponTypeImage>(t, "WeaponTypeIcon", new Vector2(150, 290), 48);
        view.txtNickname = Line(t, "Nickname", new Vector2(240, 240), 20);
        view.txtUnitName = Line(t, "UnitName", new Vector2(240, 205), 30);

        // The active skill repeats this block 70 lower: 155 becomes 85 and 125 becomes 55. The Sp
        // text, 390 to 470, lies over the right end of the name box, 100 to 480.
        view.burstSkillIcon = SkillIcon(t, "BurstSkillIcon", new Vector2(40, 140));
        view.txtBurstName = Line(t, "BurstName", new Vector2(290, 155), 20, 380);
        view.txtBurstSp = Line(t, "BurstSp", new Vector2(430, 155), 18, 80);
        view.txtBurstDescription = Line(t, "BurstDescription", new Vector2(290, 125), 16, 380);
        view.activeSkillIcon = SkillIcon(t, "ActiveSkillIcon", new Vector2(40, 70));
        view.txtActiveName = Line(t, "ActiveName", new Vector2(290, 85), 20, 380);
        view.txtActiveSp = Line(t, "ActiveSp", new Vector2(430, 85), 18, 80);
        view.txtActiveDescription = Line(t, "ActiveDescription", new Vector2(290, 55), 16, 380);
        // These three boxes are 16 + 10 = 26 high and 30 apart, so they do not touch.
        view.txtPassiveDescription = Line(t, "PassiveDescription", new Vector2(240, 10), 16);
        view.txtFollowDescription = Line(t, "FollowDescription", new Vector2(240, -20), 16);
        view.txtFriendDescription = Line(t, "FriendDescription", new Vector2(240, -50), 16);

        // Stats form two columns 220 apart with boxes 180 wide, and rows 40 apart with a height of
        // 22 + 10 = 32.
        Text Stat(string name, float x, float y) => Line(t, name, new Vector2(x, y), 22, 180);
        view.txtHp = Stat("Hp", 120, -110);
        view.txtSp = Stat("Sp", 340, -110);
        view.txtAttack = Stat("Attack", 120, -150);
        view.txtDefense = Stat("Defense", 340, -150);
        view.txtSpeed = Stat("Speed", 120, -190);
        view.txtSearch = Stat("Search", 340, -190);

        view.guide = Line(t, "Guide", new Vector2(240, -260), 14).GameObject;
        // Has to match the keys handled in FeatureUnitImageCreatePage.Open.
        view.guide.GetComponent<Text>()!.Value = "S: スクショ / 矢印: 移動 / Z, X: 拡大縮小 / Q: 閉じる";
        view.txtConsole = Line(t, "Console", new Vector2(240, -300), 14);
        // The text is kept for writing messages, its object for hiding them during a screenshot.
        view.console = view.txtConsole.GameObject;
        return go;
    }

    private static T Icon<T>(Transform parent, string name, Vector2 at, float size) where T : MonoBehaviour, new()
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(size, size);
        go.RectTransform.AnchoredPosition = at;
        // The graphic is in place before T is added, and takes no pointer hits, as the page works
        // by keys.
        go.AddComponent<Image>().RaycastTarget = false;
        return go.AddComponent<T>();
    }

    private static SkillImage SkillIcon(Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(56, 56);
        go.RectTransform.AnchoredPosition = at;
        go.AddComponent<RawImage>().RaycastTarget = false;
        return go.AddComponent<SkillImage>();
    }

    private static Text Line(Transform parent, string name, Vector2 at, int size, float width = 440)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(width, size + 10);
        go.RectTransform.AnchoredPosition = at;
        var text = go.AddComponent<Text>();
        text.FontSize = size;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        return text;
    }
}
