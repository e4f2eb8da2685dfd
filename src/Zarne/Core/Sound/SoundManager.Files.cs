namespace Zarne;

public sealed partial class SoundManager
{
    /// <summary>Only music sheets, whose names hold "BGM", have a stream file beside the bank.</summary>
    public static bool IsStreamingCueSheet(string name) => name.Contains("BGM", StringComparison.Ordinal);

    public static string GetACBShortPath(string name) => "Sounds/" + CheckName(name) + ".acb";

    public static string GetAWBShortPath(string name) => "Sounds/" + CheckName(name) + ".awb";

    public string GetACBURL(string name) => OtherAssets.URLRoot + GetACBShortPath(name);

    public string GetAWBURL(string name) => OtherAssets.URLRoot + GetAWBShortPath(name);

    public string GetLocalACBPath(string name) => OtherAssets.LocalPathRoot + GetACBShortPath(name);

    public string GetLocalAWBPath(string name) => OtherAssets.LocalPathRoot + GetAWBShortPath(name);

    public string GetStreamingAssetsACBPath(string name) => services.StreamingAssetsPath + "/" + CheckName(name) + ".acb";

    /// <summary>The download size: the bank's listed size, plus the stream file's for a music sheet.</summary>
    public int GetBytes(string name)
    {
        int bytes = OtherAssets.GetBytes(GetACBShortPath(name));
        if (IsStreamingCueSheet(name)) bytes += OtherAssets.GetBytes(GetAWBShortPath(name));
        return bytes;
    }

    /// <summary>False only when every file of the sheet is on disk and matches the index.</summary>
    public bool IsNeedDownloadCueSheet(string name)
    {
        if (!IsCurrent(GetLocalACBPath(name))) return true;
        return IsStreamingCueSheet(name) && !IsCurrent(GetLocalAWBPath(name));
    }

    /// <summary>Every sheet the game may use that is missing or out of date, in the title screen's order.</summary>
    public string[] GetAllDownloadCueSheetList()
    {
        var names = new List<string> { CueSheetName.GetTitle(), CueSheetName.GetShopCommon(), CueSheetName.GetAtelier() };
        foreach (var id in services.CharacterIds())
        {
            names.Add(CueSheetName.GetLvUp(id));
            names.Add(CueSheetName.GetEvolve(id));
            names.Add(CueSheetName.GetBoard(id));
            names.Add(CueSheetName.GetExpedition(id));
            names.Add(CueSheetName.GetMissionStart(id));
            names.Add(CueSheetName.GetTeam(id));
        }
        names.AddRange(MusicSheets());
        names.Add(CueSheetName.GetQuestCommon());
        names.Add(CueSheetName.GetQuestGimmick());
        return names.Where(IsNeedDownloadCueSheet).ToArray();
    }

    /// <summary>The music sheets and the title sheet, those missing or out of date.</summary>
    public string[] GetMustDownloadCueSheetList() =>
        MusicSheets().Append(CueSheetName.GetTitle()).Where(IsNeedDownloadCueSheet).ToArray();

    private static IEnumerable<string> MusicSheets() =>
        Enum.GetValues<BGMType>().Order().Select(CueSheetName.GetBGM).Where(n => n.Length > 0);

    private bool IsCurrent(string localPath) => File.Exists(localPath) && OtherAssets.CheckHash(localPath);

    private IOtherAssetFiles OtherAssets => services.OtherAssets
        ?? throw new InvalidOperationException("SoundManager : no other-asset files are set; pass SoundServices.OtherAssets to SoundManager.Configure");

    // Names come from downloaded content (scenario scripts among it) and become local paths we write and delete.
    private static string CheckName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0 || Path.IsPathRooted(name) || name.Contains(':') || name.Split('/', '\\').Contains(".."))
            throw new InvalidCueSheetNameException(name);
        return name;
    }
}
