/*
 * Checks the used-item file that QuestUseItemManager writes and reads: a little-endian 32-bit
 * count, then an id and an amount for each item. A missing file gives an empty list, while an
 * unreadable one gives null, shows an error and is deleted. Each test works in its own temporary
 * folder, removed afterwards.
 */
using System.Buffers.Binary;

namespace Zarne.Tests.Quest;

public sealed class QuestUseItemManagerTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests that run at the same time out of each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-useitem-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingPopups _popups = new();
    private readonly QuestUseItemManager _manager;

    public QuestUseItemManagerTests()
    {
        Directory.CreateDirectory(_folder);
        _manager = new QuestUseItemManager(_folder);
    }

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Without_a_file_the_list_is_empty_and_a_written_list_reads_back()
    {
        Assert.Empty(_manager.GetUseItemList(_popups.Errors)!);
        _manager.Write([(12, 1), (30, 2)]);
        Assert.Equal([(12, 1), (30, 2)], _manager.GetUseItemList(_popups.Errors));
        // A count of 4 bytes plus two entries of 8 bytes each makes 20.
        Assert.Equal(20, new FileInfo(_manager.PATH).Length);
        _manager.Write([]);
        // Writing an empty list still leaves a file, holding just the count; only Clear removes
        // it.
        Assert.Equal(4, new FileInfo(_manager.PATH).Length);
        _manager.Clear();
        Assert.False(File.Exists(_manager.PATH));
    }

    /// <summary>
    /// The first case would need 4 + 3 * 8 = 28 bytes but has 20.
    /// </summary>
    public static TheoryData<byte[]> Broken => new()
    {
        // A count of 3 over two entries, a cut count, and a negative count.
        Bytes(3, 12, 1, 30, 2),
        new byte[] { 1, 0 },
        Bytes(-1),
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_file_that_cannot_be_read_shows_error_6000_gives_no_list_and_is_discarded(byte[] content)
    {
        File.WriteAllBytes(_manager.PATH, content);
        // Null, not an empty list, is how a caller tells a failed reading from a run without used
        // items.
        Assert.Null(_manager.GetUseItemList(_popups.Errors));
        Assert.Contains("6000", _popups.Dialogs.Top.Message, StringComparison.Ordinal);
        _popups.Dialogs.Press(0);
        Assert.Equal(1, _popups.ToTitle);
        // The next reading has no file: the run can be given up with no used items.
        Assert.False(File.Exists(_manager.PATH));
        Assert.Empty(_manager.GetUseItemList(_popups.Errors)!);
    }

    /// <summary>
    /// Lays the numbers out four bytes apart in a fixed byte order, so the content is the same on
    /// any machine.
    /// </summary>
    private static byte[] Bytes(params int[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }
}
