/*
 * Keeps one live input blocker per ambient slot: Instance builds it from the template when none is
 * live, TouchGuardBase shows and sorts it, and taps go to PopupManager.
 */
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>The full-screen input blocker drawn above the popups.</summary>
public sealed class TouchGuard : TouchGuardBase
{
    public const string TemplatePath = "Prefabs/UI/Common/TouchGuard";

    private static readonly Zarne.Engine.Core.Ambient<TouchGuard?> InstanceSlot = new();
    private static TouchGuard? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public static TouchGuard Instance => instance is { IsDestroyed: false }
        ? instance
        : instance = EngineRoot.Context.Templates.Instantiate<TouchGuard>(TemplatePath);

    /// <summary>
    /// Reads the slot, not Instance, so that asking never creates a guard.
    /// </summary>
    public static bool IsShown => instance is { IsDestroyed: false } i && i.GameObject.ActiveSelf;

    /// <summary>
    /// Show adds this to the overlay's order: 100 gives 101.
    /// </summary>
    protected override int SortingOffset => 1;

    protected override void OnTap() => PopupManager.CloseByTouchGuard();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    internal static GameObject BuildTemplate(EngineContext context) => Build<TouchGuard>(context, "TouchGuard");
}
