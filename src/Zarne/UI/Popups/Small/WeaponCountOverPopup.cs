using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;

namespace Zarne.UI.Popups.Small;

/// <summary>
/// The message popup that tells the weapon inventory is over its limit, with a template of its own. Its right button
/// leads to the weapon sale, so a close request (the title close button, a tap beside it) is kept apart from it.
/// </summary>
public sealed class WeaponCountOverPopup : CommonPopup
{
    public new const string TemplatePath = "Prefabs/UI/Common/Popup/WeaponCountOverPopup";

    private IDisposable? closeRequest;

    public static new WeaponCountOverPopup Create(IPopups popups) => popups.CreatePopup<WeaponCountOverPopup>(TemplatePath);

    // The buttons alone lead on; a close request goes only to the action SetData gives it.
    public override IObservable<Unit> OnRaiseCloseEvent => Observable.Never<Unit>();

    /// <summary>The two-button fill; a close request runs <paramref name="onCloseRequest"/> and neither button's action.</summary>
    public void SetData(string title, string message, string positive, string negative, Action? onPositive, Action? onNegative,
        Action? onCloseRequest)
    {
        SetData(title, message, positive, negative, onPositive, onNegative);
        closeRequest?.Dispose();
        closeRequest = base.OnRaiseCloseEvent.Subscribe(_ => onCloseRequest?.Invoke());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        closeRequest?.Dispose();
    }

    internal static new GameObject BuildTemplate(EngineContext context) => Build<WeaponCountOverPopup>(context, "WeaponCountOverPopup", closeButton: true);
}
