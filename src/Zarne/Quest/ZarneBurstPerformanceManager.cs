using System.Globalization;
using Zarne.Net;
using Zarne.Player.Settings;

namespace Zarne.Quest;

/// <summary>
/// The burst skills whose performance this device has already played, kept in a small file; the day's
/// normal login bonus forgets them, so "once daily" plays each performance again.
/// </summary>
public sealed class ZarneBurstPerformanceManager
{
    public const string FileName = "PlayedZarneBurstId.txt";

    private static readonly Zarne.Engine.Core.Ambient<ZarneBurstPerformanceManager?> InstanceSlot = new();
    private static ZarneBurstPerformanceManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<bool> GivenSlot = new();
    private static bool given { get => GivenSlot.Value; set => GivenSlot.Value = value; }
    private readonly string folder;
    private List<string>? played;

    public ZarneBurstPerformanceManager(string folder)
    {
        this.folder = folder;
        PATH = Path.Combine(folder, FileName);
    }

    /// <summary>The manager of the running game's data folder (another game in the same process has its own), unless one was given.</summary>
    public static ZarneBurstPerformanceManager Instance
    {
        get
        {
            if (given && instance is not null) return instance;
            var current = API.Services.PersistentDataPath;
            if (instance is null || instance.folder != current) instance = new ZarneBurstPerformanceManager(current);
            return instance;
        }
        set
        {
            instance = value;
            given = value is not null;
        }
    }

    public string PATH { get; }

    public void Reset()
    {
        if (File.Exists(PATH)) File.Delete(PATH);
        played = null;
    }

    /// <summary>The performance ids already shown, in the order they were first shown (read from the file on first use).</summary>
    public List<string> GetPlayedIdList()
    {
        if (played is not null) return played;
        played = new List<string>();
        // A damaged file only means the performances play again.
        try
        {
            if (File.Exists(PATH)) played.AddRange(File.ReadAllText(PATH).Split(',').Where(p => p.Length > 0));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Zarne.Engine.Log.Warning($"{PATH} を読めません: {e.Message}");
        }
        return played;
    }

    /// <summary>Records a shown performance: the id and a comma appended to the file, which starts with the byte-order mark.</summary>
    public void AddPlayedId(string id)
    {
        var list = GetPlayedIdList();
        if (list.Contains(id)) return;
        list.Add(id);
        try
        {
            bool fresh = !File.Exists(PATH);
            using var stream = new FileStream(PATH, FileMode.Append, FileAccess.Write);
            var bytes = (fresh ? Utf8Bom : []).Concat(System.Text.Encoding.UTF8.GetBytes(id + ",")).ToArray();
            stream.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not remembered: the performance plays again next time, the battle goes on.
            Zarne.Engine.Log.Warning($"{PATH} を書けません: {e.Message}");
        }
    }

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>Whether the performance of a burst is skipped; a first showing is recorded.</summary>
    public bool IsSkipZarneBurst(int id, SkillPerformanceChoice choice)
    {
        if (choice == SkillPerformanceChoice.Off) return true;
        string key = id.ToString(CultureInfo.InvariantCulture);
        if (GetPlayedIdList().Contains(key)) return choice == SkillPerformanceChoice.OnceDaily;
        AddPlayedId(key);
        return false;
    }
}
