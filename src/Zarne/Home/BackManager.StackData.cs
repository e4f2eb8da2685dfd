namespace Zarne.Home;

public static partial class BackManager
{
    public enum StackType
    {
        Page = 0,
        Action = 1,
    }

    /// <summary>One back entry: a page to reopen with its request, or a callback (page type <see cref="PageType.None"/>).</summary>
    public readonly record struct StackData(
        PageType PageType,
        Action? Action,
        PageRequest? Request,
        StackType StackType);
}
