/*
 * Shows the sale page and reports its buttons, while the choice itself lives in WeaponSellModel.
 * BuildTemplate makes the object tree in code and fills the internal fields; Create and
 * CreateInBattle then ask UICreator for a page by TemplatePath, and WithForm turns the quest
 * scene's extra parts on or off. After that the presenter pushes data in through SetView,
 * SetCounts and SetInteractableButton, and listens to OnDecide and OnBack.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Units;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Weapons;

/// <summary>The sale page: the list of sellable weapons, the last tapped weapon, the counts and the decide button.</summary>
public sealed class WeaponSellView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Common/WeaponSell/WeaponSellView";

    /// <summary>
    /// The part fields have no value of their own: BuildTemplate assigns them, so a part added here
    /// needs its assignment there too.
    /// </summary>
    internal WeaponListView weaponListView = null!;
    internal EquipContentUI equipContent = null!;
    internal Text txtPickHint = null!;
    internal EquipStatusDiff equipDiff = null!;
    internal ButtonEx btnDecide = null!;
    internal Text txtAmount = null!, txtMaxAmount = null!, txtSellAmount = null!, txtMaxSellAmount = null!, txtTotalSellCoin = null!;
    // The quest scene has no home header: that form brings its own background and back button.
    internal GameObject bgInBattle = null!;
    internal ButtonEx headerBack = null!;

    public WeaponListView WeaponListView => weaponListView;
    public EquipContentUI EquipContent => equipContent;
    public Text TxtPickHint => txtPickHint;
    public EquipStatusDiff EquipDiff => equipDiff;
    public ButtonEx DecideButton => btnDecide;
    public Text Amount => txtAmount;
    public Text MaxAmount => txtMaxAmount;
    public Text SellAmount => txtSellAmount;
    public Text MaxSellAmount => txtMaxSellAmount;
    public Text TotalSellCoin => txtTotalSellCoin;
    public IObservable<Unit> OnDecide => btnDecide.OnClickAsObservable();
    public IObservable<Unit> OnBack => headerBack.OnClickAsObservable();
    public ButtonEx BackButton => headerBack;
    /// <summary>
    /// Read from the background's active flag, which WithForm sets, so there is no second copy of
    /// the form to keep in step.
    /// </summary>
    public bool InBattle => bgInBattle.ActiveSelf;

    public static WeaponSellView Create() => WithForm(UICreator.CreatePage<WeaponSellView>(TemplatePath), inBattle: false);

    /// <summary>The quest form, laid over the quest result screen.</summary>
    public static WeaponSellView CreateInBattle() => WithForm(UICreator.CreateOverlayPage<WeaponSellView>(TemplatePath), inBattle: true);

    /// <summary>
    /// Sets both parts in both forms, so the result does not depend on how the template left them.
    /// </summary>
    private static WeaponSellView WithForm(WeaponSellView view, bool inBattle)
    {
        view.bgInBattle.SetActive(inBattle);
        view.headerBack.GameObject.SetActive(inBattle);
        return view;
    }

    /// <summary>The panels show the given weapon and its parameters, or nothing.</summary>
    public void SetView(UserWeaponModel? choice)
    {
        // Panel and hint share one place in the side column, so exactly one of them is active at a
        // time.
        equipContent.GameObject.SetActive(choice is not null);
        txtPickHint.GameObject.SetActive(choice is null);
        if (choice is null)
        {
            equipDiff.SetNoData();
            return;
        }
        equipContent.SetWeaponIcon(choice, false);
        equipContent.SetView(choice);
        equipDiff.SetData(choice.parameter);
    }

    public void SetInteractableButton(bool b) => btnDecide.Interactable = b;

    /// <summary>
    /// The invariant culture keeps digits and separators the same under any system language: a
    /// total of 1234567 reads 1,234,567 and an empty choice reads 0.
    /// </summary>
    public void SetCounts(int amount, int maxAmount, int sellAmount, long totalSellCoin)
    {
        txtAmount.Value = amount.ToString(CultureInfo.InvariantCulture);
        txtMaxAmount.Value = maxAmount.ToString(CultureInfo.InvariantCulture);
        txtSellAmount.Value = sellAmount.ToString(CultureInfo.InvariantCulture);
        txtMaxSellAmount.Value = WeaponSellModel.MAX_SELECT_COUNT.ToString(CultureInfo.InvariantCulture);
        txtTotalSellCoin.Value = totalSellCoin.ToString("#,0", CultureInfo.InvariantCulture);
    }

    // The list keeps its grid left; the panel, the counts and the decide button stand in the side column.
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(WeaponSellView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<WeaponSellView>();
        view.bgInBattle = ViewFactory.Panel(go.Transform, "BgInBattle", new Color(0.06f, 0.07f, 0.1f, 1f));

        var list = new GameObject(nameof(WeaponListView), go.Transform, rectTransform: true);
        list.RectTransform!.Stretch(0, 0, 360, 0);
        view.weaponListView = list.AddComponent<WeaponListView>();
        // The list's own counts and sell button are left out, since the side column brings this
        // page's counts and decide button.
        WeaponListView.BuildParts(view.weaponListView, list.Transform, withCounts: false, withSellButton: false);

        var side = new GameObject("Side", go.Transform, rectTransform: true);
        var rt = side.RectTransform!;
        // Anchors and pivot in the top right corner pin the column there, 16 in from the right and
        // 100 down, whatever the page's size.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(1, 1);
        rt.SizeDelta = new Vector2(640, 560);
        rt.AnchoredPosition = new Vector2(-16, -100);
        view.equipContent = EquipContentUI.Build(side.Transform, new Vector2(0, 172));
        view.equipContent.Transform.LocalScale = new Vector3(0.72f, 0.72f, 1f);
        // Starts in the state SetView gives for no weapon: panel hidden, hint visible.
        view.equipContent.GameObject.SetActive(false);
        // Until a weapon is picked its place says what to do.
        view.txtPickHint = ViewFactory.Label(side.Transform, "PickHint", 24, new Color(0.8f, 0.84f, 0.92f, 1f));
        // Centred at the same offset of 172 that the equip panel is built with, so the hint fills
        // the panel's place while that is hidden.
        view.txtPickHint.RectTransform.AnchorMin = view.txtPickHint.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        view.txtPickHint.RectTransform.SizeDelta = new Vector2(560, 120);
        view.txtPickHint.RectTransform.AnchoredPosition = new Vector2(0, 172);
        view.txtPickHint.Value = WordManager.GetWord("weapon_sell_pick_hint");
        view.equipDiff = EquipStatusDiff.Build(side.Transform, new Vector2(0, -16));
        view.equipDiff.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // The three text rows stand 34 apart, at -120, -154 and -188; a further row would run on
        // towards the decide button at -248.
        view.txtAmount = Line(side.Transform, "weapon_possession", -120, out view.txtMaxAmount);
        view.txtSellAmount = Line(side.Transform, "item_sell_count", -154, out view.txtMaxSellAmount);
        var coinTitle = ViewFactory.Label(side.Transform, "SellCoinTitle", 22, Color.White, Zarne.Engine.Text.TextAnchor.MiddleLeft);
        Place(coinTitle, 240, -188);
        coinTitle.Value = WordManager.GetWord("weapon_sell_price");
        view.txtTotalSellCoin = ViewFactory.Label(side.Transform, "TotalSellCoin", 22, Color.White, Zarne.Engine.Text.TextAnchor.MiddleRight);
        // Starts at 260 and is 200 wide, so it ends at 460, the same right edge as the maximum in
        // the rows above (380 plus 80).
        Place(view.txtTotalSellCoin, 200, -188, x: 260);

        var decide = ViewFactory.Box(side.Transform, "DecideButton", new Vector2(240, 60), new Vector2(0, -248), new Color(0.75f, 0.35f, 0.2f, 1f));
        ViewFactory.Label(decide.Transform, "Text", 26, Color.White).Value = WordManager.GetWord("btn_sell");
        view.btnDecide = decide.AddComponent<ButtonEx>();

        // A child of the page and not of the side column, so that it can be pinned to the page's
        // top left corner.
        var back = ViewFactory.Box(go.Transform, "HeaderBack", new Vector2(140, 56), Vector2.Zero, new Color(0.2f, 0.25f, 0.35f, 1f));
        var backRt = back.RectTransform!;
        backRt.AnchorMin = backRt.AnchorMax = backRt.Pivot = new Vector2(0, 1);
        backRt.AnchoredPosition = new Vector2(16, -16);
        ViewFactory.Label(back.Transform, "Text", 24, Color.White).Value = WordManager.GetWord("btn_back");
        view.headerBack = back.AddComponent<ButtonEx>();
        return go;
    }

    /// <summary>
    /// Builds one row of title, count, slash and maximum, returning the count and handing the
    /// maximum out, as SetCounts fills both later. The title key is both the word's key and the
    /// stem of the object names, so it has to differ between rows. From the row's left edge the
    /// title covers 0 to 240, the count 260 to 340, the slash 350 to 370 and the maximum 380 to
    /// 460; the count is right-aligned, so its digits grow away from the slash.
    /// </summary>
    private static Text Line(Transform parent, string titleKey, float y, out Text max)
    {
        var title = ViewFactory.Label(parent, titleKey, 22, Color.White, Zarne.Engine.Text.TextAnchor.MiddleLeft);
        Place(title, 240, y);
        title.Value = WordManager.GetWord(titleKey);
        var count = ViewFactory.Label(parent, titleKey + "_count", 22, Color.White, Zarne.Engine.Text.TextAnchor.MiddleRight);
        Place(count, 80, y, x: 260);
        var slash = ViewFactory.Label(parent, titleKey + "_slash", 22, Color.White);
        Place(slash, 20, y, x: 350);
        slash.Value = "/";
        max = ViewFactory.Label(parent, titleKey + "_max", 22, Color.White, Zarne.Engine.Text.TextAnchor.MiddleLeft);
        Place(max, 80, y, x: 380);
        return count;
    }

    /// <summary>
    /// Places a text by its left edge, with x counted from 300 left of the column's centre. The
    /// column is 640 wide, so x = 0 lies 20 inside its left edge and x = 260 lies 40 left of the
    /// centre. Both anchors share one point, which makes SizeDelta the plain size.
    /// </summary>
    private static void Place(Text text, float width, float y, float x = 0)
    {
        var rt = text.RectTransform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(width, 36);
        rt.AnchoredPosition = new Vector2(x - 300, y);
    }
}
