namespace Zarne.Tests.Core;

public class StringReplaceTests
{
    [Fact]
    public void Tags_with_arguments_are_filled()
    {
        var r = new StringReplace();
        r.Add("item_name", (_, args) => "Item#" + string.Join("|", args));
        Assert.Equal("Get Item#0|5 now", r.Replace("Get <% item_name ( 0 , 5 ) %> now"));
        Assert.Equal("Item#", r.Replace("<%item_name%>"));
    }

    [Fact]
    public void First_record_of_a_name_wins_and_model_is_passed()
    {
        var r = new StringReplace();
        r.Add("n", (m, _) => "first:" + m);
        r.Add("n", (_, _) => "second");
        Assert.Equal("first:42", r.Replace(42, "<%n%>"));
    }

    [Fact]
    public void Unknown_tag_stays()
    {
        var r = new StringReplace();
        Assert.Equal("a <%nope(1)%> b", r.Replace("a <%nope(1)%> b"));
    }

    [Fact]
    public void Failing_replacement_shows_the_name()
    {
        var r = new StringReplace();
        r.Add("bad", (_, _) => throw new InvalidOperationException());
        Assert.Equal("x bad y", r.Replace("x <%bad%> y"));
    }

    [Fact]
    public void Tags_inside_a_replacement_are_filled()
    {
        var r = new StringReplace();
        r.Add("outer", (_, _) => "[<%inner%>]");
        r.Add("inner", (_, _) => "in");
        Assert.Equal("[in]", r.Replace("<%outer%>"));
    }

    [Fact]
    public void Replacement_yielding_its_own_tag_ends()
    {
        var r = new StringReplace();
        int calls = 0;
        r.Add("self", (_, _) => { calls++; return "x<%self%>"; });
        var result = r.Replace("<%self%>");
        Assert.Equal(StringReplace.MaxReplacements, calls);
        Assert.EndsWith("<%self%>", result);
    }

    private sealed class Generator : DescriptionGenerator
    {
        public readonly List<string> Asked = new();
        public override string[] ReplaceTags => new[] { "[A]", "[B]", "[C]" };
        public override string BaseString => "[A] and [A] then [C]";
        public override string Replace(string tag)
        {
            Asked.Add(tag);
            return tag == "[A]" ? "a[C]" : "c";
        }
    }

    [Fact]
    public void Generator_skips_absent_tags_and_refills_later_ones()
    {
        var g = new Generator();
        Assert.Equal("ac and ac then c", g.Generate());
        Assert.Equal(new[] { "[A]", "[C]" }, g.Asked);
    }
}
