/*
 * Passes outside taps and the loading close to the top popup's own handler, which decides what
 * they mean.
 */
namespace Zarne.UI.Popups;

public static partial class PopupManager
{
    // A tap outside a popup still opening is ignored.
    public static void CloseByTouchGuardUnderPopup()
    {
        if (TryOpenTop(out var top)) top.OnClickTouchGuardUnderPopup();
    }

    public static void CloseByTouchGuard()
    {
        if (TryOpenTop(out var top)) top.OnClickTouchGuard();
    }

    public static void CloseByLoading()
    {
        if (TryOpenTop(out var top)) top.OnClickLoading();
    }

    /// <summary>
    /// Use top only when this returns true: it is null for an empty stack and can be a destroyed
    /// popup otherwise.
    /// </summary>
    private static bool TryOpenTop(out PopupBase top)
    {
        top = null!;
        if (stack.Count == 0) return false;
        top = stack.Peek();
        return !top.IsDestroyed && top.IsOpen;
    }
}
