using System.Buffers.Binary;
using Zarne.Engine;
using Zarne.Net;

namespace Zarne.Quest.Items;

/// <summary>
/// The items spent in the current run, kept in a small file so that a run interrupted by the end of the process
/// can still report them when it is given up.
/// </summary>
public sealed class QuestUseItemManager
{
    public const string FileName = "e3WQ6qq6hJXy.jdz";

    private static readonly Zarne.Engine.Core.Ambient<QuestUseItemManager?> InstanceSlot = new();
    private static QuestUseItemManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public QuestUseItemManager(string folder) => PATH = Path.Combine(folder, FileName);

    /// <summary>The manager over the persistent data folder of the network services unless one was set.</summary>
    public static QuestUseItemManager Instance
    {
        get => instance ??= new QuestUseItemManager(API.Services.PersistentDataPath);
        set => instance = value;
    }

    public string PATH { get; }

    public void Clear()
    {
        if (File.Exists(PATH)) File.Delete(PATH);
    }

    private void Discard()
    {
        try
        {
            File.Delete(PATH);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The unreadable used-item file could not be removed: " + e.Message);
        }
    }

    /// <summary>Rewrites the file with the list: the count, then item id and amount per entry.</summary>
    public void Write(IReadOnlyList<(int ItemId, int Amount)> pairs)
    {
        var bytes = new byte[4 + 8 * pairs.Count];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, pairs.Count);
        for (int i = 0; i < pairs.Count; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4 + 8 * i), pairs[i].ItemId);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8 + 8 * i), pairs[i].Amount);
        }
        File.WriteAllBytes(PATH, bytes);
    }

    /// <summary>
    /// The list in file order; empty without a file; none, after error 6000, when the file cannot be read. An unreadable
    /// file is discarded then, so that the next attempt gives the run up with no used items instead of failing for ever.
    /// </summary>
    /// <param name="errors">the error dialogs of the scene that reads it</param>
    public List<(int ItemId, int Amount)>? GetUseItemList(ErrorDialogs errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        var list = ReadUseItemList();
        if (list is null) errors.WaitInputToTitle(ErrorCode.DataFalsification);
        return list;
    }

    /// <summary>The list as <see cref="GetUseItemList"/> reads it, without the error dialog: none when the file cannot be read (it is discarded
    /// then).</summary>
    public List<(int ItemId, int Amount)>? ReadUseItemList()
    {
        if (!File.Exists(PATH)) return new List<(int, int)>();
        try
        {
            var bytes = File.ReadAllBytes(PATH);
            if (bytes.Length < 4) throw new InvalidDataException("The used-item file has no count");
            int count = BinaryPrimitives.ReadInt32LittleEndian(bytes);
            // The count is checked against the length before anything is read, so a broken count allocates nothing.
            if (count < 0 || (bytes.Length - 4) / 8 < count) throw new InvalidDataException($"The used-item file is too short for {count} entries");
            var list = new List<(int, int)>(count);
            for (int i = 0; i < count; i++)
                list.Add((BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4 + 8 * i)), BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8 + 8 * i))));
            return list;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error(e.Message);
            Discard();
            return null;
        }
    }
}
