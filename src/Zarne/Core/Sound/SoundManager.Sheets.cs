using Zarne.Engine;
using Zarne.Engine.Audio;

namespace Zarne;

public sealed partial class SoundManager
{
    private static readonly string[] KeptOnSceneChange = ["BGM", "MissionStart", "Title"];

    /// <summary>
    /// Registers a sheet from local files (an empty stream-file path for none). A sheet this service
    /// registered before is returned as it is; a missing or unreadable file is logged and gives null.
    /// </summary>
    public CueSheet? RegisterCueSheet(string name, string localACBPath, string localAWBPath)
    {
        if (addedCueSheets.Contains(name)) return services.Player.GetCueSheet(name);
        if (!File.Exists(localACBPath))
        {
            Log.Error("SoundManager : acbが存在しません " + localACBPath);
            return null;
        }
        if (!string.IsNullOrEmpty(localAWBPath) && !File.Exists(localAWBPath))
        {
            Log.Error("SoundManager : awbが存在しません " + localAWBPath);
            return null;
        }
        CueSheet sheet;
        try
        {
            sheet = services.Player.RegisterCueSheet(name, localACBPath, string.IsNullOrEmpty(localAWBPath) ? null : localAWBPath);
        }
        catch (AudioFormatException e)
        {
            Log.Error($"SoundManager : cannot register {name}: {e.Message}");
            return null;
        }
        addedCueSheets.Add(name);
        return sheet;
    }

    /// <summary>A downloaded sheet at its local paths.</summary>
    public CueSheet? RegisterCueSheet(string name) =>
        RegisterCueSheet(name, GetLocalACBPath(name), IsStreamingCueSheet(name) ? GetLocalAWBPath(name) : "");

    /// <summary>A sheet shipped with the app: its bank alone.</summary>
    public CueSheet? RegisterStreamingAssetsCueSheet(string name) =>
        RegisterCueSheet(name, GetStreamingAssetsACBPath(name), "");

    /// <summary>Whether a registered sheet holds the cue; false for a sheet that is not registered.</summary>
    public bool HasCue(string cueSheet, string cueName) =>
        addedCueSheets.Contains(cueSheet) && services.Player.HasCue(cueSheet, cueName);

    public void UnregisterCueSheet(string name)
    {
        addedCueSheets.Remove(name);
        services.Player.RemoveCueSheet(name);
    }

    public void UnregisterAllCueSheets()
    {
        foreach (var name in addedCueSheets.ToArray()) UnregisterCueSheet(name);
    }

    /// <summary>Music, mission-start and title sheets stay; the screens register the others again.</summary>
    public void UnregisterCueSheetsWhenSceneChanged()
    {
        foreach (var name in addedCueSheets.ToArray())
        {
            if (!KeptOnSceneChange.Any(word => name.Contains(word, StringComparison.Ordinal))) UnregisterCueSheet(name);
        }
    }

    /// <summary>Unregisters the sheet and deletes its bank file; a stream file stays on disk.</summary>
    public void DeleteCueSheet(string name)
    {
        UnregisterCueSheet(name);
        var path = GetLocalACBPath(name);
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>Unregisters every sheet and deletes the whole local sound folder.</summary>
    public void DeleteAllCueSheets()
    {
        UnregisterAllCueSheets();
        var folder = OtherAssets.LocalPathRoot + "Sounds";
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
