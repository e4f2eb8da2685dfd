/*
 * Lets the player pick a sell count and shows the gold it would leave them with. The slider holds
 * the count: a step or max call moves it, its change event writes SellAmount, and an observer
 * outside the class must pass that amount to UpdateDisplay, since nothing in the class links the
 * two. Create has to come first, because it supplies the user whose gold is read, then SetData for
 * each item. Clicks are only exposed as streams, and GetInfo gives the chosen pair.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Widgets;
using Zarne.Player;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>Chooses how many of an item to sell and shows the gold it brings; the caller sends the sale.</summary>
public class ItemSellPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/ItemSellPopup";
    // Without an item the range still needs an upper bound.
    private const int NoItemPossession = 99;

    internal ItemContentUI itemContent = null!;
    internal ButtonEx btnPlus = null!, btnMinus = null!, btnMax = null!, btnCancel = null!, btnDecide = null!;
    internal Text txtSellItemValue = null!, txtPossessionItemValue = null!, txtPossessionGold = null!, txtAfterGold = null!;
    internal Slider slider = null!;
    internal ItemModel? item;

    public ReactiveProperty<int> SellAmount { get; } = new(0);
    public ItemModel? Item => item;
    public ButtonEx BtnPlus => btnPlus;
    public ButtonEx BtnMinus => btnMinus;
    public ButtonEx BtnMax => btnMax;
    public ButtonEx BtnDecide => btnDecide;
    public ButtonEx BtnCancel => btnCancel;

    private LocalUser user = null!;

    /// <param name="user">the player's cache whose gold the sale adds to</param>
    public static ItemSellPopup Create(IPopups popups, LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(popups);
        ArgumentNullException.ThrowIfNull(user);
        var popup = popups.CreatePopup<ItemSellPopup>(TemplatePath);
        popup.user = user;
        return popup;
    }

    protected override void Awake()
    {
        base.Awake();
        slider.OnValueChangedAsObservable().Subscribe(v => SellAmount.Value = (int)v).AddTo(this);
    }

    public void SetData(ItemModel item)
    {
        this.item = item;
        // The item is stored first because this notice can lead to UpdateDisplay, which prices
        // with it. The notice is forced since a popup used again may already stand at 0, and the
        // display would then keep the last item's numbers.
        SellAmount.SetValueAndForceNotify(0);
        itemContent.SetView(item);
        txtPossessionItemValue.Value = item.amount.ToString(CultureInfo.InvariantCulture);
        // The position goes back to 0 before the range changes, so moving from an item of 50 to
        // one of 5 leaves no old position above the new maximum.
        slider.Value = 0;
        slider.MinValue = 0;
        slider.MaxValue = item.amount;
    }

    public void UpdateDisplay(int amount)
    {
        int gold = user.Gold.Value;
        int possession = item?.amount ?? NoItemPossession;
        // Widened to long before multiplying: 3,000 items at 1,000,000 each make 3,000,000,000,
        // which an int cannot hold. Without an item the total is 0 and the gold stays as it is.
        long total = item is null ? 0 : (long)amount * item.sell_price;
        long after = gold + total;
        btnDecide.Interactable = amount > 0;
        txtPossessionGold.Value = StringExtensions.FormatGold(gold);
        txtAfterGold.Value = StringExtensions.FormatGold((int)Math.Min(Constants.MAX_GOLD_POSSESSION, after));
        // The cap colour is tested first and needs a sum above the cap; landing exactly on it is
        // coloured like a normal gain.
        txtAfterGold.Color = after > Constants.MAX_GOLD_POSSESSION ? Constants.MAX_GOLD_TEXT_COLOR
            : total > 0 ? ColorExtensions.Emerald : ColorExtensions.CharcoalGrey;
        txtSellItemValue.Value = amount.ToString(CultureInfo.InvariantCulture);
        txtSellItemValue.Color = amount > 0 ? ColorExtensions.WaterMelon : ColorExtensions.CharcoalGrey;
        // These limits keep single steps between 0 and the owned count: with 5 owned, plus goes
        // off at 5 and minus at 0. SetSliderValue itself checks nothing.
        btnPlus.Interactable = amount < possession;
        btnMinus.Interactable = amount > 0;
    }

    /// <summary>
    /// Moves the slider and not SellAmount, so the handle and the count stay in step; the change
    /// comes back through the subscription made in Awake.
    /// </summary>
    public void SetSliderValue(int addValue) => slider.Value += addValue;

    public void SetSliderValueMax() => slider.Value = slider.MaxValue;

    /// <summary>The item id and the count to sell, as the sale request takes them.</summary>
    public (int ItemId, int Amount) GetInfo => (item?.id ?? 0, SellAmount.Value);

    public IObservable<Unit> OnClickPlus => btnPlus.OnClickAsObservable();
    public IObservable<Unit> OnClickMinus => btnMinus.OnClickAsObservable();
    public IObservable<Unit> OnClickMax => btnMax.OnClickAsObservable();
    public IObservable<Unit> OnClickDecide => btnDecide.OnClickAsObservable();
    /// <summary>
    /// The title close button and guard taps count as cancel. Each subscription runs its own
    /// throttle and cancel sound, so a second subscriber would play the sound again.
    /// </summary>
    public IObservable<Unit> OnClickCancel => btnCancel.OnClickAsObservable().Merge(OnRaiseCloseEvent);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Disposed after the base, whose KillTweener can finish a running close and call OnClosed;
        // that callback can still read the chosen amount.
        SellAmount.Dispose();
    }

    /// <summary>
    /// Fills the widget fields that Awake, SetData and UpdateDisplay use without null checks, so a
    /// widget dropped here makes those methods fail.
    /// </summary>
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ItemSellPopup>(context, "ItemSellPopup", new Vector2(800, 640), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("popup_title_item_sell"));
        popup.itemContent = DetailLayout.ItemCard(window, new Vector2(0, 170));
        var panel = DetailLayout.Panel(window, "Amounts", new Vector2(700, 230), new Vector2(0, -40));
        DetailLayout.Value(panel, "SellLabel", new Vector2(-250, 80), 180).Value = WordManager.GetWord("item_sell_count");
        popup.txtSellItemValue = DetailLayout.Value(panel, "SellItemValue", new Vector2(-40, 80), 120, 28);
        DetailLayout.Value(panel, "Slash", new Vector2(40, 80), 30).Value = "/";
        popup.txtPossessionItemValue = DetailLayout.Value(panel, "PossessionItemValue", new Vector2(110, 80), 120, 28);
        popup.btnMinus = DetailLayout.Button(panel, "MinusButton", new Vector2(56, 56), new Vector2(-290, 10), PopupLayout.NegativeColor, "−", out _);
        popup.slider = DetailLayout.Slider(panel, "Slider", new Vector2(400, 20), new Vector2(-40, 10));
        popup.btnPlus = DetailLayout.Button(panel, "PlusButton", new Vector2(56, 56), new Vector2(210, 10), PopupLayout.NegativeColor, "+", out _);
        popup.btnMax = DetailLayout.Button(panel, "MaxButton", new Vector2(90, 56), new Vector2(295, 10), PopupLayout.NegativeColor,
            WordManager.GetWord("btn_max"), out _);
        DetailLayout.Value(panel, "GoldLabel", new Vector2(-250, -70), 180).Value = WordManager.GetWord("gold");
        popup.txtPossessionGold = DetailLayout.Value(panel, "PossessionGold", new Vector2(-40, -70), 200);
        DetailLayout.Value(panel, "Arrow", new Vector2(90, -70), 40).Value = "→";
        popup.txtAfterGold = DetailLayout.Value(panel, "AfterGold", new Vector2(210, -70), 200);
        popup.btnCancel = PopupLayout.Button(window, "CancelButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out var cancel);
        cancel.Value = Constants.BUTTON_CANCEL;
        popup.btnDecide = PopupLayout.Button(window, "DecideButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var decide);
        decide.Value = Constants.BUTTON_SELL;
        return popup.GameObject;
    }
}
