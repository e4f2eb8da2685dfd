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
        var notes = File.ReadAllText(Path.Combine(root, "docs", "WIRING.md"));
        var named = LiveStatics.NamedIn(notes);
        var bare = LiveStatics.NamedWithoutReasonIn(notes);
        var missing = found.Where(t => !named.Contains(t.Key)).Select(t => $"{t.Key} ({string.Join(", ", t.Value)})").ToList();
        var unexplained = found.Keys.Where(bare.Contains).ToList();
        Assert.True(missing.Count + unexplained.Count == 0, string.Join("\n",
            missing.Select(t => "not named in docs/WIRING.md: " + t).Concat(unexplained.Select(t => "named in docs/WIRING.md without why: " + t))));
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
        // A read-only collection counts once code changes it in place: a call that adds, removes or clears, or a set element.
        { "class A { static readonly List<int> Rows = new(); void F() => Rows.Add(1); }", ["A:Rows"] },
        { "class A { static readonly Dictionary<string, int> Seen = new(); void F() { Seen[\"a\"] = 1; } }", ["A:Seen"] },
        { "class A { static readonly int[] Counts = new int[2]; void F() { Counts[0]++; Counts[1] += 2; } }", ["A:Counts"] },
        { "class A { public static readonly HashSet<int> Ids = []; } class B { void F() => Zarne.A.Ids.Clear(); }", ["A:Ids"] },
        { "class A { static List<int> Rows { get; } = new(); class Inner { void F() => Rows.RemoveAt(0); } }", ["A:Rows"] },
        { "class A { static readonly ConcurrentDictionary<int, string> Cache = new(); string F(int k) => Cache.GetOrAdd(k, _ => \"\"); }", ["A:Cache"] },
        // Only read, filled once by its static constructor, or another object of the same name changed: not state.
        { "class A { static readonly List<int> Rows = [1]; int F() => Rows[0] + Rows.Count + (Rows.Contains(1) ? 1 : 0); }", [] },
        { "class A { static readonly int[] Table = new int[4]; static A() { Table[0] = 1; Table.Sort(); } }", [] },
        { "class A { static readonly List<int> Rows = new(); } class B { readonly List<int> Rows = new(); void F() => Rows.Add(1); }", [] },
        { "class A { static readonly List<int> Rows = new(); } class B { void F(C c) => c.Rows.Clear(); }", [] },
        { "class A { static List<int> Rows => new(); void F() => Rows.Add(1); }", [] },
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

    // (the notes, the names they quote without saying why): a note that says why has three words of its own or more.
    public static TheoryData<string, string[]> Reasons => new()
    {
        { "- Native bridges, one per process: `Social`, `Keystore`", [] },
        { "- `Social`, `Keystore`", ["Keystore", "Social"] },
        { "- `HowToPlayPopup.CreateForEvent` (src/Zarne/UI);", ["CreateForEvent", "HowToPlayPopup"] },
        { "- `Social` (one per process)", [] },
        { "- `Social`: shared", ["Social"] },
        // A bullet's wrapped lines are its own; the next bullet, a blank line or a heading starts another note.
        { "- `Social` and its\n  token, read by any thread\n- `Keystore`", ["Keystore"] },
        { "Set once at start-up:\n\n`Keystore`\n## `UID`\n`API` (src/Zarne/Net)", ["API", "Keystore", "UID"] },
        { "  - nested `Social`, which the native side keeps\n    - `UID`", ["UID"] },
        { "| lottery | Gacha (`GachaModelProvider`) |\n| the latest made, one per home | `Social` |", ["GachaModelProvider"] },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void The_notes_say_why_beside_each_name(string markdown, string[] bare) =>
        Assert.Equal(bare, LiveStatics.NamedWithoutReasonIn(markdown).Order());
}
