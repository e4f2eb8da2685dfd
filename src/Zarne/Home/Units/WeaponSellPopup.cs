/*
 * Shows a confirmation window for selling weapons and leaves the sale itself to whoever listens to
 * its buttons. BuildTemplate lays out the window and fills the fields, Create makes a popup from
 * the registered path and sets its title, and SetView then writes the numbers and draws the icon
 * row. The icons are pooled in weaponIcons, so SetView can be called again on the same popup with
 * another selection.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>Confirms the sale of weapons: the count, the weapons owned and the gold before and after.</summary>
public class WeaponSellPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponSellPopup";

    /// <summary>The most weapons one sale takes, so the icon row never runs out of the window.</summary>
    public const int MaxIcons = 10;
    /// <summary>
    /// With these values the row built in BuildTemplate is 10 * 70 = 700 wide and 128 * 0.5 = 64
    /// high, which fits the 780 wide window. Raising MaxIcons or IconStep widens the row, so check
    /// it against the window.
    /// </summary>
    private const float IconScale = 0.5f, IconStep = 70f;

    internal Text txtMessage1 = null!, txtMessage2 = null!, txtBeforeAmount = null!, txtAfterAmount = null!, txtBeforeGold = null!, txtAfterGold = null!;
    internal GameObject txtGoldOverlimit = null!;
    internal RectTransform iconParent = null!;
    internal ButtonEx btnYes = null!, btnNo = null!;
    /// <summary>
    /// SetView puts this colour back when the gold is below the limit, since an earlier call may
    /// have left the limit colour on the text.
    /// </summary>
    internal Color colorGoldAmountNormal = new(0f, 150f / 255f, 100f / 255f, 1f);
    /// <summary>
    /// The pool only grows: surplus icons are hidden, not destroyed, and the list index is the
    /// icon's place in the row.
    /// </summary>
    internal readonly List<WeaponIcon> weaponIcons = new();

    public ButtonEx BtnYes => btnYes;
    public ButtonEx BtnNo => btnNo;
    public IReadOnlyList<WeaponIcon> WeaponIcons => weaponIcons;

    public static WeaponSellPopup Create(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var popup = popups.CreatePopup<WeaponSellPopup>(TemplatePath);
        popup.SetTitle(WordManager.GetWord("popup_title_weapon_sell"));
        return popup;
    }

    /// <summary>
    /// The before and after figures are shown as the caller worked them out; nothing here derives
    /// them from weaponIds. The message gives the full count even when it exceeds MaxIcons, while
    /// the row stops at ten icons.
    /// </summary>
    public void SetView(IReadOnlyList<int> weaponIds, int beforeAmount, int afterAmount, int beforeGold, int afterGold)
    {
        ArgumentNullException.ThrowIfNull(weaponIds);
        txtMessage1.Value = WordManager.GetWordFormat("msg_weapon_sell_1",
            "<color=#FF3C64>" + weaponIds.Count.ToString(CultureInfo.InvariantCulture) + "</color>");
        txtMessage2.Value = WordManager.GetWord("msg_weapon_sell_2");
        txtBeforeAmount.Value = StringExtensions.FormatGold(beforeAmount);
        txtAfterAmount.Value = StringExtensions.FormatGold(afterAmount);
        txtBeforeGold.Value = StringExtensions.FormatGold(beforeGold);
        txtAfterGold.Value = StringExtensions.FormatGold(afterGold);
        // Reaching the maximum exactly already counts as capped: the amount changes colour and the
        // note appears.
        bool capped = afterGold >= Constants.MAX_GOLD_POSSESSION;
        txtAfterGold.Color = capped ? Constants.MAX_GOLD_TEXT_COLOR : colorGoldAmountNormal;
        txtGoldOverlimit.SetActive(capped);
        // Hiding the whole pool first removes icons left from a longer selection; the loop below
        // shows again just those it fills.
        foreach (var icon in weaponIcons) icon.GameObject.SetActive(false);
        // The row is centred on the weapons actually shown.
        var shown = Math.Min(weaponIds.Count, MaxIcons);
        for (int i = 0; i < shown; i++)
        {
            var icon = GetOrCreate(i);
            // Offsets are symmetric about zero: three icons stand at -70, 0 and 70, four at -105,
            // -35, 35 and 105. Dividing by 2f keeps the half step that integer division would drop
            // for an even count.
            icon.GameObject.RectTransform!.AnchoredPosition = new Vector2((i - (shown - 1) / 2f) * IconStep, 0);
            icon.SetDataPlane(weaponIds[i]);
            icon.GameObject.SetActive(true);
        }
    }

    /// <summary>The icon at <paramref name="index"/>, made under the icon row when there is none yet.</summary>
    public WeaponIcon GetOrCreate(int index)
    {
        // Fills the pool up to the index, so a call that skips ahead still leaves no gap in the
        // list.
        while (weaponIcons.Count <= index)
        {
            var icon = WeaponIcon.Create(iconParent.Transform);
            icon.Transform.LocalScale = new Vector3(IconScale, IconScale, 1f);
            weaponIcons.Add(icon);
        }
        return weaponIcons[index];
    }

    public IObservable<System.Reactive.Unit> OnClickYes => btnYes.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickNo => btnNo.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickClose => OnRaiseCloseEvent;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<WeaponSellPopup>(context, "WeaponSellPopup", new Vector2(780, 580), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtMessage1 = ConfirmLayout.Line(window, "Message1", 200, 24);
        // SetView wraps the count in a colour tag, which needs rich text to be read as markup.
        popup.txtMessage1.SupportRichText = true;
        popup.txtMessage2 = ConfirmLayout.Line(window, "Message2", 162, 24);
        var row = new GameObject("IconParent", window, rectTransform: true);
        row.RectTransform!.SizeDelta = new Vector2(MaxIcons * IconStep, 128 * IconScale);
        row.RectTransform.AnchoredPosition = new Vector2(0, 98);
        popup.iconParent = row.RectTransform;
        var panel = DetailLayout.Panel(window, "Amounts", new Vector2(700, 170), new Vector2(0, -40));
        ItemSellResultPopup.BeforeAfter(panel, 50, WordManager.GetWord("weapon_possession"), out popup.txtBeforeAmount, out popup.txtAfterAmount);
        ItemSellResultPopup.BeforeAfter(panel, 0, WordManager.GetWord("gold"), out popup.txtBeforeGold, out popup.txtAfterGold);
        var note = DetailLayout.Value(panel, "GoldOverlimit", new Vector2(120, -52), 440, 20);
        note.Value = WordManager.GetWord("msg_gold_over_limit");
        note.Color = Constants.MAX_GOLD_TEXT_COLOR;
        // The object is kept rather than the text, because SetView only switches its visibility;
        // words and colour are fixed here.
        popup.txtGoldOverlimit = note.GameObject;
        popup.btnNo = PopupLayout.Button(window, "NoButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out var no);
        no.Value = Constants.BUTTON_NO;
        popup.btnYes = PopupLayout.Button(window, "YesButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var yes);
        yes.Value = Constants.BUTTON_SELL;
        return popup.GameObject;
    }
}
