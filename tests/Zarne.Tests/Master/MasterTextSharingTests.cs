using Zarne.Master.Binary;

namespace Zarne.Tests.Master;

/// <summary>A text that repeats in a load is one string; every text still reads back as written.</summary>
public class MasterTextSharingTests
{
    private static MasterReader Reader(IEnumerable<string> texts)
    {
        var writer = new MasterWriter();
        foreach (var t in texts) writer.WriteString(t);
        return new MasterReader(new MemoryStream(writer.Written.ToArray()));
    }

    [Fact]
    public void A_repeated_short_text_is_the_same_string_and_texts_of_one_length_stay_apart()
    {
        var reader = Reader(["エージェント", "agent", "エージェント", "agenu", "agent", ""]);
        var first = reader.ReadString();
        var agent = reader.ReadString();
        Assert.Same(first, reader.ReadString());
        Assert.Equal("agenu", reader.ReadString());
        Assert.Same(agent, reader.ReadString());
        Assert.Same(string.Empty, reader.ReadString());
        Assert.Equal(("エージェント", "agent"), (first, agent));
    }

    [Fact]
    public void Many_distinct_texts_and_long_ones_read_back_exactly()
    {
        var longText = string.Concat(Enumerable.Repeat("任務の説明文", 40));
        var texts = Enumerable.Range(0, 20_000).Select(i => $"{i % 100},{i % 7 + 1},{i}").Concat([longText, longText]).ToList();
        var reader = Reader(texts.Concat(texts));

        var read = texts.Concat(texts).Select(_ => reader.ReadString()).ToList();

        Assert.Equal(texts.Concat(texts), read);
        Assert.Same(read[5], read[texts.Count + 5]);
    }
}
