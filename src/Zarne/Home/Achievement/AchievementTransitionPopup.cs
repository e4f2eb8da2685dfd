/*
 * Shows a message with a move and a cancel button and passes the answer to the caller's two
 * callbacks. Create makes the popup from the template that BuildTemplate lays out, and SetData
 * must follow to give it text and working buttons. The subscriptions sit in one disposable that
 * SetData renews and OnDestroy ends.
 */
using System.Numerics;
using System.Reactive.Disposables;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Achievement;

/// <summary>Asks whether to go where a mission is done; closes only through what its two actions do.</summary>
public sealed class AchievementTransitionPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Achievement/AchievementTransitionPopup";

    internal Text txtMessage = null!;
    internal ButtonEx btnPositive = null!, btnNegative = null!;
    private CompositeDisposable disposable = new();

    public Text TxtMessage => txtMessage;
    public ButtonEx BtnPositive => btnPositive;
    public ButtonEx BtnNegative => btnNegative;

    public static AchievementTransitionPopup Create(IPopups popups) =>
        popups.CreatePopup<AchievementTransitionPopup>(TemplatePath);

    /// <summary>
    /// May be called again on the same popup: the earlier subscriptions are dropped first, so a tap
    /// runs the latest callbacks and not the old ones as well.
    /// </summary>
    public void SetData(string message, Action onPositive, Action onNegative)
    {
        disposable.Dispose();
        disposable = new CompositeDisposable();
        btnPositive.GameObject.SetActive(true);
        btnNegative.GameObject.SetActive(true);
        txtMessage.Value = message;
        disposable.Add(btnPositive.OnClickAsObservable().Subscribe(_ => onPositive()));
        disposable.Add(btnNegative.OnClickAsObservable().Subscribe(_ => onNegative()));
        // A close request from elsewhere counts as the negative answer, so the caller handles both
        // in one place.
        disposable.Add(OnRaiseCloseEvent.Subscribe(_ => onNegative()));
    }

    /// <summary>
    /// Cuts the buttons off from the callbacks without closing the popup. A second call, as from
    /// OnDestroy, does nothing, and SetData can wire the popup again afterwards.
    /// </summary>
    public void Dispose() => disposable.Dispose();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<AchievementTransitionPopup>(context, "AchievementTransitionPopup", new Vector2(760, 400), out var window);
        popup.txtTitle!.Value = WordManager.GetWord("btn_confirm");
        popup.txtMessage = PopupLayout.Message(window);
        popup.btnNegative = PopupLayout.Button(window, "NegativeButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out var negative);
        negative.Value = WordManager.GetWord("btn_cancel");
        popup.btnPositive = PopupLayout.Button(window, "PositiveButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var positive);
        positive.Value = WordManager.GetWord("btn_move");
        return popup.GameObject;
    }
}
