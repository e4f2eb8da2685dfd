/*
 * Sends the player to the store through one button and offers no other action. BuildTemplate lays
 * out the window and stores the button in btnToStore, and Create makes the popup from the template
 * path. SetData has to run before a tap does anything, since the click is subscribed there.
 */
using System.Numerics;
using System.Reactive.Disposables;
using Zarne.Engine.Core;

namespace Zarne.UI.Popups;

/// <summary>A required app update: its only button opens the store page; there is no way to close it.</summary>
public sealed class ForceUpdatePopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/ForceUpdatePopup";

    internal ButtonEx btnToStore = null!;
    private CompositeDisposable disposables = new();

    public ButtonEx BtnToStore => btnToStore;

    public static ForceUpdatePopup Create() => UICreator.CreateErrorPopup<ForceUpdatePopup>(TemplatePath);

    public void SetData()
    {
        // Dropping the earlier subscription keeps a repeated SetData from opening the store twice
        // on one tap. A disposed CompositeDisposable disposes whatever is added to it, hence the
        // new one.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        btnToStore.OnClickAsObservable().SubscribeGuarded(_ =>
        {
            var url = Environment.GetStoreUrl();
            // With a null or empty URL the tap does nothing and the popup stays.
            if (!string.IsNullOrEmpty(url)) SystemPopupHooks.OpenUrl(url);
        }, "ForceUpdatePopup.btnToStore").AddTo(disposables);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        disposables.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ForceUpdatePopup>(context, "ForceUpdatePopup", new Vector2(760, 420), out var window);
        popup.SetTitle(WordManager.GetWordInspector("btn_confirm"));
        WordComponent.AddTo(PopupLayout.Message(window).GameObject, "error_force_update");
        popup.btnToStore = PopupLayout.Button(window, "StoreButton", new Vector2(0, 60), PopupLayout.PositiveColor, out var label, 300);
        WordComponent.AddTo(label.GameObject, "btn_to_store");
        return popup.GameObject;
    }
}
