/*
 * Feeds damaged copies of valid input to the engine's readers: preferences, bundles, manifests,
 * cue sheets and style tags. A test builds a valid seed, and the fuzz helper passes changed
 * versions of it to a callback that reads them as the engine would. The exception type given with
 * a run is the reader's accepted way to refuse; another type means the damage got past its checks.
 * Callbacks go on to use what was read, since damage can show later than the first parse.
 */
using System.Text;
using Zarne.Engine.Audio;
using Zarne.Engine.Content;
using Zarne.Engine.Platform;
using Zarne.Engine.Tests.Audio;
using Zarne.Engine.Tests.Content;
using Zarne.Engine.Text;
using Zarne.Tests.Fuzz;

namespace Zarne.Engine.Tests.Fuzz;

/// <summary>
/// The engine's readers of outside input over a few thousand damaged inputs each (fixed seeds): every
/// one is read or refused with the reader's own error, within bounded time and memory.
/// </summary>
public sealed class EngineParserFuzzTests
{
    private const int Inputs = 3000;

    [Fact]
    public void The_preferences_file()
    {
        // Covers a string, a float and an integer, and a key and value outside ASCII, so that
        // damage can also hit multi-byte characters.
        var seed = PreferencesFormat.Write(new Dictionary<string, PreferenceValue>
        {
            ["USER_UID"] = PreferenceValue.Of("0f8fad5b-d9cb-469f-a165-70867728950e"),
            ["Volume"] = PreferenceValue.Of(0.75f),
            ["Count"] = PreferenceValue.Of(42),
            ["名前"] = PreferenceValue.Of("エージェント"),
        });
        FuzzRun.Over("preferences", seed, Inputs, 1, bytes => PreferencesFormat.Read(bytes), typeof(FormatException));
    }

    [Fact]
    public void A_damaged_preferences_file_leaves_an_empty_store_and_the_file_as_it_was()
    {
        using var folder = new Zarne.Engine.Tests.Platform.TemporaryFolder();
        var path = folder["prefs.json"];
        var seed = PreferencesFormat.Write(new Dictionary<string, PreferenceValue> { ["a"] = PreferenceValue.Of("b") });
        foreach (var (_, bytes) in Mutations.Of(seed, 200, 2))
        {
            File.WriteAllBytes(path, bytes);
            var store = new FilePreferences(path);
            // Some changed files can still be read, so an empty store is demanded only where a
            // load error is reported.
            if (store.LoadError is not null) Assert.False(store.HasKey("a"));
            // Holds for readable and unreadable files alike: opening the store must not write to
            // the file.
            Assert.Equal(bytes, File.ReadAllBytes(path));
        }
    }

    [Fact]
    public void A_bundle_and_every_asset_in_it()
    {
        var seed = TestContent.SampleBundle().ToBytes();
        FuzzRun.Over("bundle", seed, Inputs, 3, bytes =>
        {
            var bundle = AssetBundle.LoadFromMemory(bytes, "fuzzed bundle");
            // A null bundle is an accepted refusal, as is the format exception.
            if (bundle is null) return;
            try
            {
                foreach (var name in bundle.GetAllAssetNames())
                {
                    // Every asset is asked for in two forms, as raw bytes and as a loaded asset,
                    // so that both ways of reading meet the damage.
                    bundle.LoadAsset<byte[]>(name);
                    bundle.LoadAsset<LoadedAsset>(name);
                }
                bundle.ComputeContentHash();
            }
            finally
            {
                // Runs also when an asset is refused, so bundles do not pile up over the thousands
                // of inputs that share one name.
                bundle.Unload(true);
            }
        }, typeof(ContentFormatException));
    }

    [Fact]
    public void The_manifest()
    {
        // A chain from a over b to c: c is in a's full list but not in its direct one, so the two
        // lists differ.
        var seed = Encoding.UTF8.GetBytes("""
            { "bundles": [ { "name": "a", "hash": "0123456789abcdef0123456789abcdef", "directDependencies": ["b"], "dependencies": ["b", "c"] },
              { "name": "b", "hash": "00000000000000000000000000000000", "directDependencies": [], "dependencies": ["c"] },
              { "name": "c", "hash": "ffffffffffffffffffffffffffffffff", "directDependencies": [], "dependencies": [] } ] }
            """);
        FuzzRun.Over("manifest", seed, Inputs, 4, bytes =>
        {
            var manifest = AssetBundleManifest.Parse("fuzzed manifest", bytes);
            // Looks up every listed bundle, since a damaged name may no longer match the entries
            // that refer to it.
            foreach (var name in manifest.GetAllAssetBundles()) manifest.GetAllDependencies(name);
        }, typeof(ContentFormatException));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cue_sheet_bank_and_its_stream_file(bool streaming)
    {
        var (bank, stream) = new CueSheetWriter(streaming ? "BGM_Fuzz" : "SE_Fuzz", streaming)
            .Add("a", TestAudio.SineWav(0.02)).Add("b", TestAudio.SineWav(0.01), loop: true).Build();
        // Reads the samples of every cue, so that errors showing only there are met within the
        // run.
        void Play(CueSheet sheet)
        {
            foreach (var cue in sheet.Cues) _ = cue.Pcm;
        }
        // Damages one file at a time and keeps the other valid. Each run takes half the inputs,
        // 1500, so a streaming sheet with its two files comes to 3000 in all.
        FuzzRun.Over("cue bank", bank, Inputs / 2, 5, bytes => Play(CueSheet.FromBytes("S", bytes, stream)),
            typeof(AudioFormatException));
        if (stream is not null)
        {
            FuzzRun.Over("cue stream", stream, Inputs / 2, 6, bytes => Play(CueSheet.FromBytes("S", bank, bytes)),
                typeof(AudioFormatException));
        }
    }

    [Fact]
    public void Style_tags_of_a_text()
    {
        var seed = Encoding.UTF8.GetBytes("<color=#ff0000>赤</color>と<size=30>大きな</size><b>太字</b>、<color=red><b>入れ子</b></color> <size=-5>x</size>");
        var parser = new RichTextParser();
        var settings = new TextSettings { RichText = true };
        // No exception type is given, as the parser has no way to refuse: it must cope with any
        // text. Broken UTF-8 does not throw either, because GetString puts replacement characters
        // in its place.
        FuzzRun.Over("style tags", seed, Inputs, 7, bytes =>
        {
            var chars = Array.Empty<StyledChar>();
            parser.Parse(Encoding.UTF8.GetString(bytes), settings, ref chars, out _);
        });
    }
}
