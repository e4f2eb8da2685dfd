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
    private ItemPurchaseAgeView? view;
    private ItemPurchaseAgeModel? model;
    private bool sending;

    /// <param name="onRegistered">Opens the purchase screen again, which asks for the product list anew.</param>
    /// <param name="onCancelled">Ends the purchase screen waiting behind the registration.</param>
    public ItemPurchaseAgePresenter(Action onRegistered, Action onCancelled)
    {
        this.onRegistered = onRegistered ?? throw new ArgumentNullException(nameof(onRegistered));
        this.onCancelled = onCancelled ?? throw new ArgumentNullException(nameof(onCancelled));
        view = ItemPurchaseAgeView.Create();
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
            Zarne.UI.PopupManager.Open(v.Confirm);
        }).AddTo(disposable);
        v.Confirm.OnCancel.Subscribe(_ => Zarne.UI.PopupManager.CloseLatest()).AddTo(disposable);
        v.Confirm.OnOk.Subscribe(_ =>
        {
            // One registration per confirmation, however often the button is tapped meanwhile.
            if (sending) return;
            sending = true;
            m.Register().Subscribe(answer =>
            {
                sending = false;
                // A refused birthday was not registered: the confirmation stays, the shared error popup says why.
                if (answer.ResponseStatusCode != Zarne.Net.ResStatusCode.Success)
                {
                    RefusalNotice.Show(answer.ResponseStatusCode);
                    return;
                }
                Zarne.UI.PopupManager.Open(v.RegisterComplete);
            }).AddTo(disposable);
        }).AddTo(disposable);
        v.RegisterComplete.OnOk.Subscribe(_ =>
        {
            Zarne.UI.PopupManager.RemoveStack(RegistrationPopupCount);
            Dispose();
            onRegistered();
        }).AddTo(disposable);
        v.Verification.OnCancel.Subscribe(_ => Zarne.UI.PopupManager.CloseLatest(() =>
        {
            Dispose();
            onCancelled();
        })).AddTo(disposable);
    }

    public void Dispose()
    {
        if (view is { IsDestroyed: false }) GameObject.Destroy(view.GameObject);
        view = null;
        model = null;
        disposable.Dispose();
    }
}
