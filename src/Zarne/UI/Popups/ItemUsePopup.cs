/*
 * Lets the player step through a count of stamina items and previews the stock and stamina that
 * would be left. SetData takes a snapshot of the user's stamina, works out the highest count worth
 * using, then binds the texts and the step and max buttons to useCount. Create must run before it,
 * to supply the user. The caller reads UseCount when OnClickYes fires; the popup itself changes
 * neither stamina nor items.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Player;
using Zarne.Player.Models;
using ItemStamina = Zarne.Master.ItemStamina;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>Chooses how many stamina items to use, up to the count that fills stamina; the caller sends the use.</summary>
public class ItemUsePopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/ItemUsePopup";

    internal ItemContentUI itemContent = null!;
    internal ButtonEx btnYes = null!, btnNo = null!, btnMinus = null!, btnPlus = null!, btnMax = null!;
    internal Text txtUseCount = null!, txtBeforeAmount = null!, txtAfterAmount = null!, txtBeforeStamina = null!, txtAfterStamina = null!;
    private readonly ReactiveProperty<int> useCount = new(1);
    private CompositeDisposable? disposables;
    /// <summary>
    /// Set by SetData and read by its bindings, so stamina that changes while the popup is open
    /// does not show until SetData runs again.
    /// </summary>
    private int possession, currentStamina, maxStamina, recover, usableCount;

    public ItemModel? Item { get; private set; }
    public int UseCount => useCount.Value;
    public int UsableCount => usableCount;
    public ButtonEx BtnYes => btnYes;
    public ButtonEx BtnNo => btnNo;
    public ButtonEx BtnMinus => btnMinus;
    public ButtonEx BtnPlus => btnPlus;
    public ButtonEx BtnMax => btnMax;

    private LocalUser user = null!;

    /// <param name="user">the player's cache whose stamina the use is counted against</param>
    public static ItemUsePopup Create(IPopups popups, LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(popups);
        ArgumentNullException.ThrowIfNull(user);
        var popup = popups.CreatePopup<ItemUsePopup>(TemplatePath);
        popup.user = user;
        return popup;
    }

    public void SetData(ItemModel item)
    {
        // Old bindings go first: left alive, they would make one plus click step twice after a
        // second SetData, and the reset of useCount would redraw with the last item's numbers.
        disposables?.Dispose();
        disposables = new CompositeDisposable();
        Item = item;
        itemContent.SetView(item);
        useCount.Value = 1;
        possession = item.amount;
        txtBeforeAmount.Value = StringExtensions.FormatGold(possession);
        currentStamina = user.CurrentStamina.Value;
        maxStamina = user.MaxStamina.Value;
        txtBeforeStamina.Value = StringExtensions.FormatGold(currentStamina) + "/" + maxStamina;
        // An item without stamina data throws here, before any button is bound.
        recover = Calculator.CalcRecoverStamina(ItemStamina.Get(item.id)
            ?? throw new KeyNotFoundException("ItemStaminaに存在しないitem_id " + item.id), maxStamina);
        usableCount = UsableCountOf(maxStamina - currentStamina, recover, possession);

        // Bound after the fields are filled, because a reactive property hands its current value
        // to a new subscriber and so draws the first texts at once. The stamina preview is not
        // capped: 30 of 100 with two items of 50 reads 130/100.
        useCount.Subscribe(count =>
        {
            txtUseCount.Value = StringExtensions.FormatGold(count) + "/" + StringExtensions.FormatGold(usableCount);
            txtAfterStamina.Value = StringExtensions.FormatGold(currentStamina + count * recover).ToEmerald() + "/" + maxStamina;
            txtAfterAmount.Value = StringExtensions.FormatGold(possession - count);
        }).AddTo(disposables);
        btnPlus.OnClickAsObservable().Subscribe(_ => Step(+1)).AddTo(disposables);
        btnMinus.OnClickAsObservable().Subscribe(_ => Step(-1)).AddTo(disposables);
        btnMax.OnClickAsObservable().Subscribe(_ => useCount.Value = usableCount).AddTo(disposables);
    }

    /// <summary>
    /// The fewest items that fill stamina, at least 1 and at most the owned count. An item that gives
    /// nothing cannot fill anything: its count is not limited by the stamina.
    /// </summary>
    internal static int UsableCountOf(int missing, int recover, int possession)
    {
        // Dividing as double keeps the remainder: 70 missing at 50 each is 1.4 and rounds up to 2,
        // where int division would give 1. Full stamina needs 0, which the next line lifts to 1.
        int needed = recover > 0 ? (int)Math.Ceiling((double)missing / recover) : possession;
        return Math.Max(1, Math.Min(needed, possession));
    }

    /// <summary>
    /// Nothing here disables the buttons at either end, so the clamp holds the range: with 2
    /// usable, a plus at 2 stays at 2. Math.Clamp throws when the upper bound is below the lower,
    /// hence the Max for a usableCount still at 0 before SetData.
    /// </summary>
    private void Step(int delta) => useCount.Value = Math.Clamp(useCount.Value + delta, 1, Math.Max(1, usableCount));

    public IObservable<Unit> OnClickYes => btnYes.OnClickAsObservable();
    public IObservable<Unit> OnClickNo => btnNo.OnClickAsObservable().Merge(OnRaiseCloseEvent);

    protected override void OnDestroy()
    {
        // The base goes first, as it can complete a running close whose callback may still read
        // UseCount.
        base.OnDestroy();
        disposables?.Dispose();
        disposables = null;
        useCount.Dispose();
    }

    /// <summary>
    /// SetData writes to the texts and buttons made here without null checks, so each must land in
    /// its own field.
    /// </summary>
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ItemUsePopup>(context, "ItemUsePopup", new Vector2(800, 640), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("popup_title_item_use"));
        popup.itemContent = DetailLayout.ItemCard(window, new Vector2(0, 170));
        var panel = DetailLayout.Panel(window, "Amounts", new Vector2(700, 230), new Vector2(0, -40));
        popup.btnMinus = DetailLayout.Button(panel, "MinusButton", new Vector2(56, 56), new Vector2(-160, 70), PopupLayout.NegativeColor, "−", out _);
        popup.txtUseCount = DetailLayout.Value(panel, "UseCount", new Vector2(0, 70), 200, 28);
        popup.btnPlus = DetailLayout.Button(panel, "PlusButton", new Vector2(56, 56), new Vector2(160, 70), PopupLayout.NegativeColor, "+", out _);
        popup.btnMax = DetailLayout.Button(panel, "MaxButton", new Vector2(90, 56), new Vector2(260, 70), PopupLayout.NegativeColor,
            WordManager.GetWord("btn_max"), out _);
        ItemSellResultPopup.BeforeAfter(panel, -10, WordManager.GetWord("item_possession"), out popup.txtBeforeAmount, out popup.txtAfterAmount);
        ItemSellResultPopup.BeforeAfter(panel, -70, WordManager.GetWord("stamina"), out popup.txtBeforeStamina, out popup.txtAfterStamina);
        popup.btnNo = PopupLayout.Button(window, "NoButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out var no);
        no.Value = Constants.BUTTON_NO;
        popup.btnYes = PopupLayout.Button(window, "YesButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var yes);
        yes.Value = Constants.BUTTON_YES;
        return popup.GameObject;
    }
}
