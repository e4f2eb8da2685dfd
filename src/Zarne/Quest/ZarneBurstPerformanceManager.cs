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
    public const string FileName = "ZarneBurstPerformance.txt";

    private static readonly Zarne.Engine.Core.Ambient<ZarneBurstPerformanceManager?> InstanceSlot = new();
    private static ZarneBurstPerformanceManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<bool> GivenSlot = new();
    private static bool given { get => GivenSlot.Value; set => GivenSlot.Value = value; }
    private readonly string folder;
    private List<int>? played;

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

    /// <summary>Whether the performance of a burst skill is skipped; a performance that plays is remembered.</summary>
    public bool IsSkipZarneBurst(int skillId, SkillPerformanceChoice choice)
    {
        if (choice == SkillPerformanceChoice.Off) return true;
        var list = Played();
        if (choice == SkillPerformanceChoice.OnceDaily && list.Contains(skillId)) return true;
        if (!list.Contains(skillId))
        {
            list.Add(skillId);
            try
            {
                File.WriteAllText(PATH, string.Join(",", list.Select(i => i.ToString(CultureInfo.InvariantCulture))));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not remembered: the performance plays again next time, the battle goes on.
                Zarne.Engine.Log.Warning($"{PATH} を書けません: {e.Message}");
            }
        }
        return false;
    }

    // A damaged file only means the performances play again.
    private List<int> Played() => played ??= File.Exists(PATH)
        ? File.ReadAllText(PATH).Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? (int?)id : null)
            .OfType<int>().ToList()
        : new List<int>();
}
