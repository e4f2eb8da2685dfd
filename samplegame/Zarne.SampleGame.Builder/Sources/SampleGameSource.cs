/*
 * Gathers all the source readers' results into one immutable object. Read checks the folder, reads
 * "game.json", then calls each reader on the same folder; the first that throws ends the load, so
 * an instance exists only when all of them succeeded. CueSheets is worked out on each call from
 * the loaded sounds and the master's character and unit ids, which means a repeated sheet name
 * shows up there and not during Read.
 */
using Zarne.Master;
using Zarne.SampleGame.Builder.Sources.Server;

namespace Zarne.SampleGame.Builder.Sources;

/// <summary>Every source of the sample game, read from its folder (the repository's samplegame/).</summary>
public sealed class SampleGameSource
{
    public const string GameFileName = "game.json";
    public const string BuiltinFolderName = "builtin";

    /// <summary>
    /// Private, so that Read is the way in from outside and callers get a fully loaded source.
    /// </summary>
    private SampleGameSource(string folder, GameInfo game, MasterRows master, ArtSource art, SoundSource sounds, ServerData server, FigureSource figures,
        ScenarioSource scenarios)
    {
        Folder = folder;
        Game = game;
        Master = master;
        Art = art;
        Sounds = sounds;
        Server = server;
        Figures = figures;
        Scenarios = scenarios;
    }

    public string Folder { get; }
    public GameInfo Game { get; }
    public MasterRows Master { get; }
    public ArtSource Art { get; }
    public SoundSource Sounds { get; }
    public ServerData Server { get; }
    public FigureSource Figures { get; }
    public ScenarioSource Scenarios { get; }

    /// <summary>
    /// Only a path is built here and in the next property; Read does not check that either file
    /// exists.
    /// </summary>
    public string WordDataPath => Path.Combine(Folder, BuiltinFolderName, "word_data.txt");
    public string NgWordDataPath => Path.Combine(Folder, BuiltinFolderName, "ng_word_data.txt");

    /// <summary>The folder beside the running program, where the builder's project copies the sources.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "samplegame");

    public static SampleGameSource Read(string folder)
    {
        if (!Directory.Exists(folder)) throw new SampleGameSourceException($"The sample-game source folder {folder} is missing");
        var game = SourceJson.Read<GameInfo>(Path.Combine(folder, GameFileName));
        // Arguments are evaluated left to right, so when several sources are broken, the master's
        // error is reported before those of art, sounds and the rest.
        return new SampleGameSource(folder, game, MasterSourceReader.Read(folder), ArtSource.Read(folder), SoundSource.Read(folder), ServerData.Read(folder),
            FigureSource.Read(folder), ScenarioSource.Read(folder));
    }

    /// <summary>The cue sheets with the per-character and per-unit ones made for the master's rows.</summary>
    public IReadOnlyList<CueSheetDefinition> CueSheets() =>
        Sounds.Expand(Master.Of(Character.Table).Cast<Character>().Select(c => c.character_id),
            Master.Of(Unit.Table).Cast<Unit>().Select(u => u.unit_id));
}
