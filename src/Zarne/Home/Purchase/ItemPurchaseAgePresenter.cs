using System.Reactive.Disposables;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;

namespace Zarne.Home.Purchase;

/// <summary>
/// The birth-month registration before the first purchase: input, confirmation, "billing/regist_birthday",
/// then the registered notice, after which the purchase screen starts over; a cancel of the input ends
/// the purchase screen too.
/// </summary>
public sealed class ItemPurchaseAgePresenter : IDisposable
{
    /// <summary>The registered, confirm and input popups that the end of the registration takes off the stack.</summary>
    public const int RegistrationPopupCount = 3;

    private readonly CompositeDisposable disposable = new();
    private readonly Action onRegistered;
    private readonly Action onCancelled;
    private readonly IPopups popups;
    private ItemPurchaseAgeView? view;
    private ItemPurchaseAgeModel? model;
    private bool sending;
    private Zarne.UI.Popups.CommonPopup? refusalPopup;

    /// <param name="onRegistered">Opens the purchase screen again, which asks for the product list anew.</param>
    /// <param name="onCancelled">Ends the purchase screen waiting behind the registration.</param>
    /// <param name="popups">the popup layer the registration's popups open on</param>
    public ItemPurchaseAgePresenter(Action onRegistered, Action onCancelled, IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        this.popups = popups;
        this.onRegistered = onRegistered ?? throw new ArgumentNullException(nameof(onRegistered));
        this.onCancelled = onCancelled ?? throw new ArgumentNullException(nameof(onCancelled));
        view = ItemPurchaseAgeView.Create(popups);
        model = new ItemPurchaseAgeModel();
        Bind(view, model);
        view.OpenVerification();
    }

    public ItemPurchaseAgeView? View => view;
    public ItemPurchaseAgeModel? Model => model;
    public bool IsDisposed => view is null;

    private void Bind(ItemPurchaseAgeView v, ItemPurchaseAgeModel m)
    {
        v.Verification.OnRegister.Subscribe(month =>
        {
            m.InputDateTime = month;
            v.Confirm.SetMessage(m.ConfirmMessage);
            popups.Open(v.Confirm);
        }).AddTo(disposable);
        v.Confirm.OnCancel.Subscribe(_ => popups.CloseLatest()).AddTo(disposable);
        v.Confirm.OnOk.Subscribe(_ =>
        {
            // One registration per confirmation, however often the button is tapped meanwhile.
            if (sending) return;
            sending = true;
            m.Register().Subscribe(answer =>
            {
                sending = false;
                if (answer.ResponseStatusCode == Zarne.Net.ResStatusCode.Success) popups.Open(v.RegisterComplete);
                else OpenRefusal(answer.ResponseStatusCode);
            }).AddTo(disposable);
        }).AddTo(disposable);
        v.RegisterComplete.OnOk.Subscribe(_ =>
        {
            popups.RemoveStack(RegistrationPopupCount);
            Dispose();
            onRegistered();
        }).AddTo(disposable);
        v.Verification.OnCancel.Subscribe(_ => popups.CloseLatest(() =>
        {
            Dispose();
            onCancelled();
        })).AddTo(disposable);
    }

    public Zarne.UI.Popups.CommonPopup? RefusalPopup => refusalPopup;

    // The month was not taken: said so, and the player is back at the input.
    private void OpenRefusal(Zarne.Net.ResStatusCode status)
    {
        if (refusalPopup is not { IsDestroyed: false }) refusalPopup = Zarne.UI.Popups.CommonPopup.Create(popups);
        refusalPopup.SetData(WordManager.GetWord("purchase_item_title"), RefusalNotice.MessageOf(status, "purchase_age_register_error"),
            WordManager.GetWord("btn_confirm"),
            () => popups.CloseLatest(() => popups.CloseLatest()));
        popups.Open(refusalPopup);
    }

    public void Dispose()
    {
        if (refusalPopup is { IsDestroyed: false }) GameObject.Destroy(refusalPopup.GameObject);
        refusalPopup = null;
        if (view is { IsDestroyed: false }) GameObject.Destroy(view.GameObject);
        view = null;
        model = null;
        disposable.Dispose();
    }
}
