namespace Zarne.Engine.Audio;

public sealed partial class AudioPlayer
{
    private readonly Dictionary<string, CueSheet> _sheets = new(StringComparer.Ordinal);
    private readonly List<string> _sheetOrder = [];

    public IReadOnlyList<string> CueSheetNames => _sheetOrder;

    /// <summary>
    /// Registers a sheet from its bank file and, for a streaming sheet, its stream file (null or empty for none).
    /// A sheet of that name already registered is returned as it is.
    /// </summary>
    /// <exception cref="FileNotFoundException">a file is missing (the message names it)</exception>
    /// <exception cref="AudioFormatException">a file is not a readable bank or stream file</exception>
    public CueSheet RegisterCueSheet(string name, string bankPath, string? streamPath)
    {
        if (_sheets.TryGetValue(name, out var existing)) return existing;
        return Add(CueSheet.Load(name, bankPath, streamPath));
    }

    /// <summary>Registers a sheet from bytes in memory (sheets shipped with the app).</summary>
    public CueSheet RegisterCueSheet(string name, byte[] bank, byte[]? stream = null)
    {
        if (_sheets.TryGetValue(name, out var existing)) return existing;
        return Add(CueSheet.FromBytes(name, bank, stream));
    }

    public CueSheet? GetCueSheet(string name) => _sheets.GetValueOrDefault(name);

    /// <summary>Unregisters a sheet; its cues that are still playing are removed. False when it was not registered.</summary>
    public bool RemoveCueSheet(string name)
    {
        if (!_sheets.Remove(name, out var sheet)) return false;
        _sheetOrder.Remove(name);
        foreach (var s in Sources) s.StopCuesOf(sheet);
        foreach (var cue in sheet.Cues) Backend.Release(cue);
        return true;
    }

    /// <summary>Whether any registered sheet holds the cue.</summary>
    public bool HasCue(string cueName) => FindCue(cueName) != null;

    public bool HasCue(string sheetName, string cueName) => GetCueSheet(sheetName)?.HasCue(cueName) ?? false;

    /// <summary>Cues are played by name alone; the sheet registered first wins when two hold the same name.</summary>
    internal CueAudio? FindCue(string cueName)
    {
        if (string.IsNullOrEmpty(cueName)) return null;
        foreach (var n in _sheetOrder)
        {
            var cue = _sheets[n].GetCue(cueName);
            if (cue != null) return cue;
        }
        return null;
    }

    private CueSheet Add(CueSheet sheet)
    {
        _sheets.Add(sheet.Name, sheet);
        _sheetOrder.Add(sheet.Name);
        return sheet;
    }
}
