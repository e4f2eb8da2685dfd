using Zarne.Engine.Audio;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>
/// The cue sheet the client ships with, from "builtin/sounds.json": the interface effects, the first
/// title voice and the music kinds that have no downloadable sheet. Written to the client's
/// "assets/StreamingAssets/Builtin.acb"; the same source gives the same bytes.
/// </summary>
public static class BuiltinSounds
{
    public const string SheetName = "Builtin";
    public const string ShippedPath = "assets/StreamingAssets/Builtin.acb";

    public static byte[] Build(string sourceFolder)
    {
        var source = SoundSource.Read(Path.Combine(sourceFolder, "builtin"));
        var sheet = source.Sheets.SingleOrDefault(s => s.Name == SheetName)
            ?? throw new SampleGameSourceException($"builtin/{SoundSource.FileName} has no sheet {SheetName}");
        var writer = new CueSheetWriter(sheet.Name, streaming: false);
        foreach (var cue in sheet.Cues) writer.Add(cue.Name, PlaceholderTone.Wav(cue), cue.Loop);
        return writer.Build().Bank;
    }
}
