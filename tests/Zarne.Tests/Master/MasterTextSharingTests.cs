/*
 * Checks two things about texts read by MasterReader: the content, with Equal, and the identity of
 * the string object, with Same. Texts are written by MasterWriter into memory and read back in the
 * same order, since the stream carries nothing but their sequence. Some tests pass in a
 * MasterTextPool, either to limit its room or to share it between readers on several threads.
 */
using Zarne.Master.Binary;

namespace Zarne.Tests.Master;

/// <summary>A text that repeats in a load is one string; every text still reads back as written.</summary>
public class MasterTextSharingTests
{
    /// <summary>
    /// Writes the texts first and then opens a reader at the start of the bytes, so a test must
    /// call ReadString in the order it listed them.
    /// </summary>
    private static MasterReader Reader(IEnumerable<string> texts)
    {
        var writer = new MasterWriter();
        foreach (var t in texts) writer.WriteString(t);
        return new MasterReader(new MemoryStream(writer.Written.ToArray()));
    }

    [Fact]
    public void A_repeated_short_text_is_the_same_string_and_texts_of_one_length_stay_apart()
    {
        // "agent" and "agenu" have the same length and differ in their last letter, so a match on
        // length or on a prefix would hand out the wrong string.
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
        // Six characters repeated 40 times make 240, far longer than the numbered texts beside it.
        // Identity is not asserted for this one, just its content.
        var longText = string.Concat(Enumerable.Repeat("任務の説明文", 40));
        // The last number keeps the 20,000 texts distinct while the first two repeat: i = 5 gives
        // "5,6,5" and i = 105 gives "5,1,105".
        var texts = Enumerable.Range(0, 20_000).Select(i => $"{i % 100},{i % 7 + 1},{i}").Concat([longText, longText]).ToList();
        var reader = Reader(texts.Concat(texts));

        var read = texts.Concat(texts).Select(_ => reader.ReadString()).ToList();

        Assert.Equal(texts.Concat(texts), read);
        // The list is written twice, so index texts.Count + 5 is the second reading of text 5.
        Assert.Same(read[5], read[texts.Count + 5]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Texts_past_the_pools_last_slab_still_read_back_exactly(int slabs)
    {
        // 4,000 texts of over 20 bytes outgrow a single 64 KiB slab.
        var texts = Enumerable.Range(0, 4_000).Select(i => $"asset/unit/{i:D6}_エ").ToList();
        // In UTF-8 each text takes 18 bytes of ASCII and 3 for the last character, 21 in all. That
        // is 84,000 bytes for the list against the 65,536 of a slab; with 0 slabs there is no room
        // from the start.
        var writer = new MasterWriter();
        foreach (var t in texts.Concat(texts)) writer.WriteString(t);
        var reader = new MasterReader(new MemoryStream(writer.Written.ToArray()), new MasterTextPool(slabs));

        var read = texts.Concat(texts).Select(_ => reader.ReadString()).ToList();

        Assert.Equal(texts.Concat(texts), read);
        // What fitted is still shared.
        if (slabs > 0) Assert.Same(read[0], read[texts.Count]);
    }

    [Fact]
    public void Readers_on_many_threads_get_one_string_per_text()
    {
        var texts = Enumerable.Range(0, 5_000).Select(i => i % 3 == 0 ? $"任務{i}" : $"quest_{i % 1_700}_{i}").ToList();
        var pool = new MasterTextPool();
        // Steps prime to the count, so each order is a permutation.
        int[] steps = [1, 3, 7, 11, 13, 17, 19, 23];
        // Each worker fills its own inner array, so the results need no lock.
        var got = new string[steps.Length][];
        Parallel.For(0, got.Length, new ParallelOptions { MaxDegreeOfParallelism = got.Length }, t =>
        {
            // Each thread in its own order, so adds and lookups of one text meet across threads.
            var order = Enumerable.Range(0, texts.Count).Select(i => (i * steps[t] + t * 977) % texts.Count).ToList();
            // The texts are written and read in this worker's order but stored under their own
            // index, which lets the arrays be compared place by place afterwards.
            var writer = new MasterWriter();
            foreach (var i in order) writer.WriteString(texts[i]);
            var reader = new MasterReader(new MemoryStream(writer.Written.ToArray()), pool);
            got[t] = new string[texts.Count];
            foreach (var i in order) got[t][i] = reader.ReadString();
        });

        for (var i = 0; i < texts.Count; i++)
        {
            Assert.Equal(texts[i], got[0][i]);
            // Comparing each worker with worker 0 is enough: if all hold its object, they all hold
            // the same one.
            for (var t = 1; t < got.Length; t++) Assert.Same(got[0][i], got[t][i]);
        }
    }
}
