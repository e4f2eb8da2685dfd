/*
 * Shows an error with one or two buttons by passing the Init arguments to the inherited SetData;
 * the two Create methods differ in whether the caller picks the parent.
 */
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;

namespace Zarne.UI.Popups;

/// <summary>The error dialog: on the error layer, and any tap outside it counts as its last button, at once and silently.</summary>
public sealed class ErrorPopup : CommonPopup
{
    public new const string TemplatePath = "Prefabs/UI/Common/Popup/ErrorPopup";

    public static new ErrorPopup Create(Transform parent) => UICreator.Create<ErrorPopup>(TemplatePath, parent);

    public static ErrorPopup Create() => UICreator.CreateErrorPopup<ErrorPopup>(TemplatePath);

    /// <summary>
    /// Merges the title's close button with three inherited close streams, so any of them raises
    /// the event. It reads btnTitleClose without a null check, which is why BuildTemplate asks for
    /// the close button.
    /// </summary>
    public override IObservable<Unit> OnRaiseCloseEvent =>
        Observable.Merge(btnTitleClose!.OnClickAsObservable(), closeEventByTouchGuard, closeEventByTouchGuardUnderPopup, closeEventByLoading);

    public void Init(string title, string message, string positive, Action? onPositive) =>
        SetData(title, message, positive, onPositive);

    public void Init(string title, string message, string positive, string negative, Action? onPositive, Action? onNegative) =>
        SetData(title, message, positive, negative, onPositive, onNegative);

    internal static new GameObject BuildTemplate(EngineContext context) => Build<ErrorPopup>(context, "ErrorPopup", closeButton: true);
}
