using System.Text;

namespace Zarne.Tests.Core;

public sealed class WordManagerTests : IDisposable
{
    private readonly Func<string, byte[]?> _original = BuiltinText.LoadBytes;

    public void Dispose()
    {
        BuiltinText.LoadBytes = _original;
        WordManager.ResetForTests();
        NGWord.ResetForTests();
    }

    private static void UseFiles(string words, string ngWords = "")
    {
        BuiltinText.LoadBytes = name => name switch
        {
            "word_data" => Encoding.UTF8.GetBytes(words),
            "ng_word_data" => Encoding.UTF8.GetBytes(ngWords),
            _ => null,
        };
        WordManager.ResetForTests();
        NGWord.ResetForTests();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Missing_key_argument(string? key)
    {
        UseFiles("a,1");
        var e = Assert.Throws<Exception>(() => WordManager.GetWord(key));
        Assert.Equal("Wordのkeyがセットされていません", e.Message);
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("empty")]
    [InlineData("quoted")] // the key was written in quotes, so the bare name is absent
    public void Absent_key_or_empty_text_fails(string key)
    {
        UseFiles("empty,\n\"quoted\",x");
        var e = Assert.Throws<Exception>(() => WordManager.GetWord(key));
        Assert.Equal("Wordのkeyが存在しません Key: " + key, e.Message);
        Assert.Equal("", WordManager.GetWordInspector(key));
    }

    [Fact]
    public void Format_fills_placeholders_and_fails_without_arguments()
    {
        UseFiles("pair,{0}/{1}\ngold,\"{0:#,0}G\"");
        Assert.Equal("3/4", WordManager.GetWordFormat("pair", 3, 4));
        Assert.Equal("1,234,567G", WordManager.GetWordFormat("gold", 1234567));
        Assert.Throws<FormatException>(() => WordManager.GetWordFormat("pair", 3));
        Assert.Equal("{0}/{1}", WordManager.GetWord("pair"));
    }

    [Fact]
    public void Failed_load_stores_nothing_and_is_retried()
    {
        UseFiles("broken");
        Assert.Throws<IndexOutOfRangeException>(() => WordManager.GetWord("a"));
        BuiltinText.LoadBytes = _ => Encoding.UTF8.GetBytes("a,1");
        Assert.Equal("1", WordManager.GetWord("a"));
    }

    [Fact]
    public void Missing_resource_fails_with_null_reference()
    {
        BuiltinText.LoadBytes = _ => null;
        WordManager.ResetForTests();
        Assert.Throws<NullReferenceException>(() => WordManager.GetWord("a"));
    }

    [Theory]
    [InlineData("bad", "あなたはbadです", true)]
    [InlineData("bad", "BAD", false)]          // case-sensitive
    [InlineData("bad", "ｂａｄ", false)]        // no width folding
    [InlineData("ばか", "バカ", false)]         // no kana folding
    [InlineData("ばか", "ば か", false)]        // spaces are not removed
    public void NG_words_match_ordinal_substrings(string ng, string sentence, bool expected)
    {
        UseFiles("a,1", ng);
        Assert.Equal(expected, InputWordValidator.NGWordContains(sentence));
    }

    [Fact]
    public void Empty_NG_line_does_not_refuse_every_text()
    {
        UseFiles("a,1", "bad\n\nworse");
        Assert.Equal(3, NGWord.Data.Count);
        Assert.False(InputWordValidator.NGWordContains("good name"));
        Assert.True(InputWordValidator.NGWordContains("worse"));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("\u3000\u3000\n\r\t", true)]
    [InlineData("\u00A0\u2028\u0085", true)]
    [InlineData("\u3000a\u3000", false)]
    public void NoCharacter(string? text, bool expected) => Assert.Equal(expected, InputWordValidator.NoCharacter(text));
}
