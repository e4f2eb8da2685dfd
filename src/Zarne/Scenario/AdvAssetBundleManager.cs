using System.Text.Json;
using Zarne.Engine;

namespace Zarne.Scenario;

/// <summary>
/// The record of downloads that belong to one scenario (its voice bank, its sprite-sheet backgrounds),
/// kept in a small file of the data folder so that the next preload deletes them, even after a restart.
/// </summary>
public static class AdvAssetBundleManager
{
    public const string FileName = "k69q7hygqogb4l";

    private static readonly Zarne.Engine.Core.Ambient<Data?> DataSlot = new();
    private static Data? data { get => DataSlot.Value; set => DataSlot.Value = value; }

    /// <summary>The two lists in the file's member order.</summary>
    public sealed class Data
    {
        public List<string> cueSheetList { get; set; } = new();
        public List<string> assetList { get; set; } = new();
    }

    public static string FilePath => Path.Combine(AdvServices.PersistentDataPath, FileName);

    public static Data Current => data ??= Load();

    /// <summary>Records a script's voice bank; false for an empty name or one refused as unsafe, which is not loaded either.</summary>
    public static bool AddCueSheet(string? sheetName)
    {
        if (string.IsNullOrEmpty(sheetName) || !Accepted(sheetName)) return false;
        Current.cueSheetList.Add(sheetName);
        UpdateFile();
        return true;
    }

    public static void AddAsset(string? assetName)
    {
        if (string.IsNullOrEmpty(assetName) || !Accepted(assetName)) return;
        Current.assetList.Add(assetName);
        UpdateFile();
    }

    /// <summary>
    /// A recorded name is deleted from the device at the next preload: one that climbs out of the download folders or
    /// names a root would delete elsewhere or fail there at every preload after it, so it never enters the record.
    /// </summary>
    public static bool IsSafeName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0 || Path.IsPathRooted(name) || name[0] is '/' or '\\' || name.Contains(':', StringComparison.Ordinal)) return false;
        return !name.Split('/', '\\').Any(part => part == "..");
    }

    private static bool Accepted(string name)
    {
        if (IsSafeName(name)) return true;
        Log.Error($"Scenario asset record: refused the name \"{name}\"");
        return false;
    }

    /// <summary>A record that cannot be written is logged; the scene still plays.</summary>
    public static void UpdateFile()
    {
        try
        {
            var json = JsonSerializer.Serialize(Current);
            var temp = FilePath + ".tmp";
            File.WriteAllText(temp, json);
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Scenario asset record {FilePath} not written: {e.Message}");
        }
    }

    public static void UnregisterCueSheet()
    {
        foreach (var name in Current.cueSheetList.ToArray()) AdvServices.Sound.UnregisterCueSheet(name);
    }

    public static void DeleteAllAssets()
    {
        foreach (var name in Current.cueSheetList.ToArray()) AdvServices.Sound.DeleteCueSheet(name);
        Current.cueSheetList.Clear();
        foreach (var name in Current.assetList.ToArray()) AdvServices.Assets.RemoveAssetBundleFile(name);
        Current.assetList.Clear();
        UpdateFile();
    }

    /// <summary>Forgets the record in memory (the next use reads the file again); for a new data folder.</summary>
    public static void Reset() => data = null;

    private static Data Load()
    {
        var path = FilePath;
        if (!File.Exists(path)) return new Data();
        try
        {
            var read = JsonSerializer.Deserialize<Data>(File.ReadAllText(path)) ?? new Data();
            // A record written before names were checked may hold one that would stop every preload.
            read.cueSheetList = (read.cueSheetList ?? new List<string>()).Where(n => !string.IsNullOrEmpty(n) && Accepted(n)).ToList();
            read.assetList = (read.assetList ?? new List<string>()).Where(n => !string.IsNullOrEmpty(n) && Accepted(n)).ToList();
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Scenario asset record {path} unreadable, starting empty: {e.Message}");
            return new Data();
        }
    }
}
