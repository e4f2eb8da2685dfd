using System.Text;

namespace Zarne.Tests.Core;

public class ReaderTests
{
    private static Dictionary<string, string> Dict(string text, bool bom = false)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bom) bytes = new byte[] { 0xEF, 0xBB, 0xBF }.Concat(bytes).ToArray();
        return Reader.CreateDictionary(bytes);
    }

    public static TheoryData<string, string, string> Lines => new()
    {
        { "a,b", "a", "b" },
        { "a,\"x,y\"", "a", "x,y" },                 // comma inside quotes stays, quotes go
        { "a,one\\ntwo", "a", "one\ntwo" },          // backslash-n becomes a line feed
        { "a, b ", "a", " b " },                     // nothing is trimmed
        { "\"k\",v", "\"k\"", "v" },                 // quotes in the key stay
        { "a,b,c", "a", "b" },                       // later fields are ignored
        { "a,", "a", "" },                           // empty text
        { "a,\"\"", "a", "" },
        { "key,text", "key", "text" },               // a header-looking first line is a record
        { "a,x\"\"y", "a", "xy" },                 // quotes are removed wherever they stand
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Line_format(string line, string key, string text)
    {
        var map = Dict(line);
        Assert.Equal(text, map[key]);
    }

    [Fact]
    public void Comma_counts_only_with_an_even_number_of_quotes_after_it()
    {
        // The first comma has three quotes after it (odd): it is inside the quoted stretch.
        Assert.Equal(new[] { "\"a,b\"", "c" }, Reader.SplitFields("\"a,b\",c"));
        Assert.Equal(new[] { "a", "\"b,c\"" }, Reader.SplitFields("a,\"b,c\""));
    }

    [Theory]
    [InlineData("a,1\nb,2")]
    [InlineData("a,1\r\nb,2\r\n")]
    [InlineData("a,1\rb,2\r")]
    public void Line_endings_give_the_same_table(string text)
    {
        var map = Dict(text);
        Assert.Equal(2, map.Count);
        Assert.Equal("1", map["a"]);
        Assert.Equal("2", map["b"]);
    }

    [Fact]
    public void Byte_order_mark_is_skipped()
    {
        var map = Dict("a,1", bom: true);
        Assert.True(map.ContainsKey("a"));
    }

    [Fact]
    public void Empty_file_is_an_empty_table() => Assert.Empty(Dict(""));

    [Theory]
    [InlineData("a")]
    [InlineData("a,x\"y")] // one quote after the comma (odd): no separator, one field
    [InlineData("a,1\n\nb,2")] // an empty line has one field
    public void Line_with_fewer_than_two_fields_fails(string text) =>
        Assert.Throws<IndexOutOfRangeException>(() => Dict(text));

    [Fact]
    public void Duplicate_key_fails() => Assert.Throws<ArgumentException>(() => Dict("a,1\na,2"));

    [Fact]
    public void List_takes_the_first_field_and_keeps_empty_lines()
    {
        var list = Reader.CreateList(Encoding.UTF8.GetBytes("x,y\n\n\"p,q\"\nr\\ns"));
        Assert.Equal(new[] { "x", "", "p,q", "r\ns" }, list);
    }

    [Fact]
    public void Stream_is_closed_after_reading()
    {
        var stream = new MemoryStream(Encoding.UTF8.GetBytes("a"));
        Assert.ThrowsAny<Exception>(() => Reader.CreateDictionary(stream));
        Assert.False(stream.CanRead);
    }
}
