namespace Zarne.Engine.Audio;

/// <summary>A registered cue sheet: the cues of a bank file, with long cues read on demand from its stream file.</summary>
public sealed partial class CueSheet
{
    private readonly Dictionary<string, CueAudio> _cues;
    private readonly List<string> _order;

    private CueSheet(string name, string bankName, Dictionary<string, CueAudio> cues, List<string> order)
    {
        Name = name;
        BankName = bankName;
        _cues = cues;
        _order = order;
    }

    /// <summary>The name the sheet was registered under.</summary>
    public string Name { get; }

    /// <summary>The name written into the bank when it was built.</summary>
    public string BankName { get; }

    public IReadOnlyList<string> CueNames => _order;

    public bool HasCue(string cueName) => _cues.ContainsKey(cueName);

    public CueAudio? GetCue(string cueName) => _cues.GetValueOrDefault(cueName);

    public IEnumerable<CueAudio> Cues => _order.Select(n => _cues[n]);

    /// <summary>Loads a sheet from its bank file and, when it has one, its stream file (read per cue as it is played).</summary>
    public static CueSheet Load(string name, string bankPath, string? streamPath)
    {
        RequireFile(bankPath, "bank");
        byte[] bank = File.ReadAllBytes(bankPath);
        StreamSource? stream = null;
        if (!string.IsNullOrEmpty(streamPath))
        {
            RequireFile(streamPath, "stream file");
            stream = StreamSource.OpenFile(streamPath);
        }
        return Parse(name, bank, bankPath, stream);
    }

    private static void RequireFile(string path, string what)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"cue-sheet {what} not found: {path}", path);
    }

    /// <summary>Builds a sheet from bank and stream bytes already in memory (sheets shipped with the app, tests).</summary>
    public static CueSheet FromBytes(string name, byte[] bank, byte[]? stream = null) =>
        Parse(name, bank, name + ".acb", stream == null ? null : StreamSource.FromBytes(stream, name + ".awb"));
}
