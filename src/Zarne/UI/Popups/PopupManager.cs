/*
 * Keeps the popups, their published count and the pending timer that hides the guard in ambient
 * slots. Open shows the guard; when the last popup leaves, the guard stays for the length of the
 * closing animation and a timer then hides it. Open, CloseLatest and CloseAll cancel a pending
 * timer before setting the guard's next state. StackClear and RemoveStack only forget entries:
 * they close no popup and leave the guard as it is.
 */
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Rx;

namespace Zarne.UI.Popups;

/// <summary>
/// The one stack of open popups: only the top one is shown. Opening hides the one below; closing
/// the top shows the one below again. The guard under popups blocks the screen while any is open.
/// </summary>
public static partial class PopupManager
{
    private static readonly Zarne.Engine.Core.Ambient<Stack<PopupBase>> StackSlot = new(() => new Stack<PopupBase>());
    private static Stack<PopupBase> stack => StackSlot.Value;
    private static readonly Zarne.Engine.Core.Ambient<ReactiveProperty<int>> StackCountSlot = new(() => new ReactiveProperty<int>(0));
    private static ReactiveProperty<int> stackCount => StackCountSlot.Value;
    private static readonly Zarne.Engine.Core.Ambient<IDisposable?> TouchGuardControllDisposableSlot = new();
    private static IDisposable? touchGuardControllDisposable
    {
        get => TouchGuardControllDisposableSlot.Value;
        set => TouchGuardControllDisposableSlot.Value = value;
    }

    /// <summary>
    /// The live stack, not a copy; enumeration runs from the top down.
    /// </summary>
    public static IReadOnlyCollection<PopupBase> PopupStack => stack;

    public static IReadOnlyReactiveProperty<int> StackCount => stackCount;

    public static void Open(PopupBase popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        lock (stack)
        {
            // A popup already on the stack moves to the top instead of standing there twice.
            if (stack.Contains(popup))
            {
                // A stack enumerates from the top, so Reverse restores the push order. With A, B,
                // C and C on top, reopening A pushes B, then C, and A lands on top below.
                var others = stack.Where(p => !ReferenceEquals(p, popup)).Reverse().ToList();
                stack.Clear();
                foreach (var other in others) stack.Push(other);
            }
            // A destroyed popup is skipped here but keeps its place and its count until
            // CloseLatest drops it or the stack is cleared.
            if (stack.Count > 0 && Exists(stack.Peek())) stack.Peek().Close();
            stack.Push(popup);
            stackCount.Value = stack.Count;
            popup.Open();
            // A hide still pending from an earlier close would otherwise take the guard away under
            // this popup.
            CancelGuardHide();
            TouchGuardUnderPopup.Instance.Show();
        }
    }

    public static void CloseLatest() => CloseLatest(null);

    /// <summary>
    /// The callback is stored on the popup before its Close runs and replaces an earlier one, also
    /// when it is null. On an empty stack it is neither stored nor called.
    /// </summary>
    public static void CloseLatest(Action? onClosed)
    {
        lock (stack)
        {
            if (stack.Count == 0)
            {
                Log.Error("なにもStackされていないのにPopupをCloseしようとした");
                return;
            }
            CancelGuardHide();
            var popped = stack.Pop();
            stackCount.Value = stack.Count;
            popped.OnClosed = onClosed;
            // Destroyed popups below are dropped; the first live one is shown again.
            while (stack.Count > 0 && !Exists(stack.Peek())) stack.Pop();
            // Published again after the cleanup: with three popups and the middle one destroyed,
            // the count goes to 2, then to 1.
            stackCount.Value = stack.Count;
            if (stack.Count > 0)
            {
                CloseIfAlive(popped);
                stack.Peek().Open();
                return;
            }
            StartGuardHide(PopupBase.CLOSE_ANIM_TIME_SEC);
            CloseIfAlive(popped);
        }
    }

    public static void Close(int closeCount)
    {
        for (int i = 0; i < closeCount; i++) CloseLatest();
    }

    public static void CloseAll()
    {
        lock (stack)
        {
            CancelGuardHide();
            // Copied to a list, so a Close that changes the stack cannot break the loop.
            var alive = stack.Where(Exists).ToList();
            if (alive.Count > 0)
            {
                foreach (var popup in alive) popup.Close();
                StartGuardHide(PopupBase.CLOSE_ANIM_TIME_SEC);
            }
            else if (TouchGuardUnderPopup.IsShown)
            {
                // No live popup means no closing animation to wait for, so the guard goes at once.
                TouchGuardUnderPopup.Instance.Hide();
            }
            stack.Clear();
            stackCount.Value = 0;
        }
    }

    /// <summary>
    /// Throws InvalidOperationException when the stack is empty, and may return a destroyed popup.
    /// </summary>
    public static PopupBase GetCurrentPopup() => stack.Peek();

    public static void StackClear()
    {
        stack.Clear();
        stackCount.Value = 0;
    }

    public static void RemoveStack(int count)
    {
        for (int i = 0; i < count && stack.Count > 0; i++) stack.Pop();
        stackCount.Value = stack.Count;
    }

    private static bool Exists(PopupBase popup) => !popup.IsDestroyed;

    private static void CloseIfAlive(PopupBase popup)
    {
        if (Exists(popup)) popup.Close();
    }

    private static void CancelGuardHide()
    {
        touchGuardControllDisposable?.Dispose();
        touchGuardControllDisposable = null;
    }

    // Game time: the guard follows the time scale, unlike the animations.
    private static void StartGuardHide(float seconds)
    {
        touchGuardControllDisposable = Observable.Timer(TimeSpan.FromSeconds(seconds), EngineRoot.Context.Schedulers.GameTime)
            .Subscribe(_ =>
            {
                if (TouchGuardUnderPopup.IsShown) TouchGuardUnderPopup.Instance.Hide();
            });
    }
}
