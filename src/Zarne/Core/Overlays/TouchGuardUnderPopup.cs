/*
 * Holds the lower of the two input blockers, made on demand by Instance and remade if the held one
 * was destroyed. TouchGuardBase supplies the canvas, button and showing; this class supplies the
 * order and the tap's target.
 */
using System.Reactive;
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>The input blocker drawn just beneath the popups while any popup is open.</summary>
public sealed class TouchGuardUnderPopup : TouchGuardBase
{
    public const string TemplatePath = "Prefabs/UI/Common/TouchGuardUnderPopup";

    private static readonly Zarne.Engine.Core.Ambient<TouchGuardUnderPopup?> InstanceSlot = new();
    private static TouchGuardUnderPopup? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public static TouchGuardUnderPopup Instance => instance is { IsDestroyed: false }
        ? instance
        : instance = EngineRoot.Context.Templates.Instantiate<TouchGuardUnderPopup>(TemplatePath);

    public static bool IsShown => instance is { IsDestroyed: false } i && i.GameObject.ActiveSelf;

    /// <summary>
    /// Shares the button with OnTap, so subscribers are told of a click in addition to the
    /// PopupManager call.
    /// </summary>
    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    protected override int SortingOffset => -1;

    protected override void OnTap() => PopupManager.CloseByTouchGuardUnderPopup();

    protected override void OnDestroy()
    {
        // A guard destroyed late must not clear a newer one's slot.
        if (instance == this) instance = null;
    }

    internal static GameObject BuildTemplate(EngineContext context) => Build<TouchGuardUnderPopup>(context, "TouchGuardUnderPopup");
}
