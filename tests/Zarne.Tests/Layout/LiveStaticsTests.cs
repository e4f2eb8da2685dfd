namespace Zarne.Tests.Layout;

/// <summary>
/// Every type of the game that holds process-wide state, or whose <c>Instance</c> the game reads, is named in
/// docs/WIRING.md with why it is still there, so the list of what is left to wire stays complete.
/// </summary>
public sealed class LiveStaticsTests
{
    [Fact]
    public void Every_type_of_the_game_holding_static_state_is_named_in_the_wiring_notes()
    {
        var root = SourceFiles.RepoRoot();
        var found = LiveStatics.Find(SourceFiles.Under(Path.Combine(root, "src", "Zarne")).Select(File.ReadAllText));
        var named = LiveStatics.NamedIn(File.ReadAllText(Path.Combine(root, "docs", "WIRING.md")));
        var missing = found.Where(t => !named.Contains(t.Key)).Select(t => $"{t.Key} ({string.Join(", ", t.Value)})").ToList();
        Assert.True(missing.Count == 0, "Static state docs/WIRING.md does not name:\n" + string.Join("\n", missing));
    }

    // (source, the types found with what each holds as "Type:member,member")
    public static TheoryData<string, string[]> Cases => new()
    {
        { "class A { static int count; static readonly int Max = 3; const int N = 1; int own; }", ["A:count"] },
        { "class A { static int Count { get; set; } static int Seen { get; private set; } static int Fixed { get; } = 2; }", ["A:Count,Seen"] },
        { "class A { static readonly Zarne.Engine.Core.Ambient<A?> Slot = new(); static readonly List<int> Rows = new(); }", ["A:Slot"] },
        { "class A { public static event Action? Changed; }", ["A:Changed"] },
        // A read of another type's Instance names that type; a type outside the tree (a library's) is not the game's.
        {
            "class A { void F() { var b = B.Instance; var f = System.Reflection.BindingFlags.Instance; } }"
            + " class B { public static readonly B Instance = new(); }",
            ["B:Instance"]
        },
        { "class A { void F() => Zarne.Other.B.Instance.Go(); } class B { }", ["B:Instance"] },
        // Nested types answer for their own statics.
        { "class A { class Inner { static int n; } }", ["Inner:n"] },
        { "class A { static void F() { int local = 0; } }", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_finder_names_each_type_by_what_it_holds(string source, string[] expected) =>
        Assert.Equal(expected, LiveStatics.Find([source]).Select(t => $"{t.Key}:{string.Join(",", t.Value)}"));

    [Theory]
    [InlineData("the slot `LocalUser.SplitLoader` and `ErrorHandler`", "LocalUser,SplitLoader,ErrorHandler")]
    [InlineData("LocalUser in plain text is not named", "")]
    [InlineData("(`Zarne.Home.Purchase.ItemPurchaseManager`)", "Zarne,Home,Purchase,ItemPurchaseManager")]
    public void The_notes_name_what_they_quote(string markdown, string names) =>
        Assert.Equal(names.Split(',', StringSplitOptions.RemoveEmptyEntries).Order(), LiveStatics.NamedIn(markdown).Order());
}
