/*
 * Shows how many crystals would cover a gold shortfall and passes the player's answer to one of
 * two callbacks; it spends nothing itself. The overload taking a FillDeficitModel turns the
 * figures into worded texts and calls the longer overload, which writes the widgets and wires the
 * buttons. The live subscriptions sit in one CompositeDisposable, replaced on each fill and
 * dropped by Dispose or on destruction. The widget fields must be filled, as BuildTemplate does,
 * before either overload runs.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>The one shared offer to cover a gold shortfall with crystals; each fill replaces the previous actions.</summary>
public class ConfirmFillDeficitPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/ConfirmFillDeficitPopup";

    internal Text txtMessage1 = null!, txtMessage2 = null!, txtPositive = null!, txtNegative = null!;
    internal Button btnPositive = null!, btnNegative = null!;
    internal Text txtBeforeCount = null!, txtAfterCount = null!, txtNotEnoughCount = null!;
    private CompositeDisposable? disposable;

    public Button BtnPositive => btnPositive;
    public Button BtnNegative => btnNegative;

    public static ConfirmFillDeficitPopup Create(IPopups popups) => popups.CreatePopup<ConfirmFillDeficitPopup>(TemplatePath);

    public void SetData(FillDeficitModel fillDeficit, Action? onExecute, Action? onCancel)
    {
        ArgumentNullException.ThrowIfNull(fillDeficit);
        // The title shares its word key with the shortfall figure: here it takes the word for gold
        // and an empty second argument, in the longer overload the red number and the gold suffix.
        // Changing that word's format therefore changes both texts.
        var title = WordManager.GetWordFormat("msg_fill_deficit_0", WordManager.GetWord("gold"), string.Empty);
        var message1 = WordManager.GetWordFormat("msg_fill_deficit_1", WordManager.GetWord("gold"));
        var message2 = WordManager.GetWordFormat("msg_fill_deficit_2", WordManager.GetWord("crystal"));
        // The button states the price. With 250 gold missing the model gives (250 + 99) / 100 = 3
        // crystals, so a player holding 10 sees 10 before and 7 after.
        var positive = WordManager.GetWordFormat("msg_fill_deficit_3", fillDeficit.NeedCrystal, fillDeficit.CrystalSuffix);
        SetData(fillDeficit.NotEnoughGold, fillDeficit.BeforeCrystal, fillDeficit.AfterCrystal, title, message1, message2,
            fillDeficit.GoldSuffix, positive, WordManager.GetWord("btn_cancel"), onExecute, onCancel);
    }

    public void SetData(int notEnoughGold, int beforeCrystal, int afterCrystal, string title, string message1, string message2,
        string goldSuffix, string positive, string negative, Action? onPositive, Action? onNegative)
    {
        // The previous fill's subscriptions must go first, or one click would also run the
        // callbacks of the earlier offer.
        disposable?.Dispose();
        disposable = new CompositeDisposable();
        txtNotEnoughCount.Value = WordManager.GetWordFormat("msg_fill_deficit_0", notEnoughGold.ToRed(), goldSuffix);
        txtBeforeCount.Value = beforeCrystal.ToString(CultureInfo.InvariantCulture);
        txtAfterCount.Value = afterCrystal.ToString(CultureInfo.InvariantCulture);
        SetTitle(title);
        txtMessage1.Value = message1;
        txtMessage2.Value = message2;
        txtPositive.Value = positive;
        btnPositive.OnClickAsObservable().Subscribe(_ => onPositive?.Invoke()).AddTo(disposable);
        txtNegative.Value = negative;
        // Closing the popup counts as a refusal: the close event is merged with the No click, and
        // either one runs onNegative.
        btnNegative.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => onNegative?.Invoke()).AddTo(disposable);
    }

    public void Dispose()
    {
        disposable?.Dispose();
        // With the field cleared, a second Dispose does nothing and a later SetData starts with a
        // new set.
        disposable = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ConfirmFillDeficitPopup>(context, "ConfirmFillDeficitPopup", new Vector2(760, 500), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtMessage1 = ConfirmLayout.Line(window, "Message1", 150);
        popup.txtNotEnoughCount = ConfirmLayout.Line(window, "NotEnoughCount", 110);
        popup.txtMessage2 = ConfirmLayout.Line(window, "Message2", 70);
        popup.txtBeforeCount = ConfirmLayout.Line(window, "BeforeCount", 10, 24, 200);
        // Line puts each text at x = 0, so the two counts are moved apart along one row; boxes 200
        // wide and 240 apart leave a gap of 40.
        popup.txtBeforeCount.RectTransform.AnchoredPosition = new Vector2(-120, 10);
        popup.txtAfterCount = ConfirmLayout.Line(window, "AfterCount", 10, 24, 200);
        popup.txtAfterCount.RectTransform.AnchoredPosition = new Vector2(120, 10);
        popup.btnNegative = ConfirmLayout.PlainButton(window, "NegativeButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out popup.txtNegative);
        popup.btnPositive = ConfirmLayout.PlainButton(window, "PositiveButton", new Vector2(150, 60), PopupLayout.PositiveColor, out popup.txtPositive);
        return popup.GameObject;
    }
}
