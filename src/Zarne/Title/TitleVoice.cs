namespace Zarne.Title;

/// <summary>The title voice: the shipped first cue, or one of the downloaded title sheet's cues.</summary>
public static class TitleVoice
{
    public const int ShippedCueNumber = 1;

    /// <summary>
    /// The index of the downloaded cue to play, or -1 for the shipped one. The draw has one more outcome
    /// than there are downloaded cues, so the shipped voice is as likely as each downloaded one.
    /// </summary>
    public static int Choose(int downloadedCueCount, IRandom random) =>
        downloadedCueCount <= 0 ? -1 : random.Range(0, downloadedCueCount + 1) is var a && a < downloadedCueCount ? a : -1;

    /// <summary>Plays the title voice through the sound service.</summary>
    public static void Play(SoundManager sound, IRandom random)
    {
        var sheetName = CueSheetName.GetTitle();
        if (!sound.IsNeedDownloadCueSheet(sheetName) && sound.RegisterCueSheet(sheetName) is { } sheet)
        {
            var cues = sheet.CueNames;
            var index = Choose(cues.Count, random);
            if (index >= 0)
            {
                sound.PlayVoice(cues[index], lipsync: true);
                return;
            }
        }
        sound.PlayVoice(CueName.GetTitle(ShippedCueNumber), lipsync: true);
    }
}
