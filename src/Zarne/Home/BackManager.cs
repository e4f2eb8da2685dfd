using System.Reactive.Linq;

namespace Zarne.Home;

/// <summary>
/// The home scene's back navigation: a stack of pages to reopen with their data, or in-page steps to
/// undo through a callback. It belongs to the process and is emptied when the home scene ends.
/// </summary>
public static partial class BackManager
{
    private static readonly Zarne.Engine.Core.Ambient<Stack<StackData>> StackSlot = new(() => new Stack<StackData>());
    private static Stack<StackData> stack => StackSlot.Value;
    private static readonly Zarne.Engine.Core.Ambient<IDisposable?> BackDisposableSlot = new();
    private static IDisposable? backDisposable { get => BackDisposableSlot.Value; set => BackDisposableSlot.Value = value; }

    public static int Count => stack.Count;

    /// <summary>The entries from the top down.</summary>
    public static IReadOnlyList<StackData> Entries => stack.ToArray();

    public static void Register(PageType pageType, IReadOnlyDictionary<string, object>? data) =>
        stack.Push(new StackData(pageType, null, data, StackType.Page));

    public static void Register(Action<IReadOnlyDictionary<string, object>?>? action, IReadOnlyDictionary<string, object>? data) =>
        stack.Push(new StackData(PageType.None, action, data, StackType.Action));

    public static void Clear() => stack.Clear();

    public static void Remove(int count)
    {
        for (int i = 0; i < count && stack.Count > 0; i++) stack.Pop();
    }

    /// <summary>
    /// Undoes the top entry: a callback entry runs at once; a page entry reopens its page once the open
    /// page lets it go. With an empty stack the way back leads to the top page.
    /// </summary>
    public static void Back()
    {
        if (stack.Count > 0)
        {
            var entry = stack.Peek();
            if (entry.StackType == StackType.Action)
            {
                stack.Pop();
                entry.Action?.Invoke(entry.Data);
                return;
            }
            AskRouter(entry.PageType, () =>
            {
                // The answer may come late; only the entry it was asked for is taken.
                if (stack.Count > 0 && stack.Peek() == entry) stack.Pop();
                HomePresenter.Instance?.ChangePage(entry.PageType, entry.Data, registerToBackStack: false);
            });
            return;
        }
        AskRouter(PageType.None, () => HomePresenter.Instance?.ChangePage(PageType.Top));
    }

    private static void AskRouter(PageType destination, Action onAllowed)
    {
        backDisposable?.Dispose();
        backDisposable = null;
        if (HomePresenter.Instance is not { } router) return;
        backDisposable = router.IsBackTransition(destination).Take(1).Where(allowed => allowed).Subscribe(_ => onAllowed());
    }
}
