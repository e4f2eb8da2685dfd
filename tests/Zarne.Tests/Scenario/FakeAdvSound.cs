/*
 * Implements the player's sound interface without audio: each playback, stop and sheet operation
 * adds a short text to Calls, so tests can check both what was asked and in which order. Downloads
 * and registrations change LoadedSheets, which HasCue consults, so a cue is known after its sheet
 * arrives and unknown again once the sheet is removed. Tests prepare SheetsOnServer and Missing
 * before the player asks for a sheet.
 */
using System.Reactive.Linq;
using Zarne.Scenario;

namespace Zarne.Tests.Scenario;

/// <summary>A sound service that records what the player asks and knows the cues of its loaded sheets.</summary>
internal sealed class FakeAdvSound : IAdvSound
{
    /// <summary>
    /// One counter serves music, effects and voices, so a handle in a stop entry points to a single
    /// playback.
    /// </summary>
    private int _nextHandle = 1;

    public readonly List<string> Calls = new();
    public readonly Dictionary<string, HashSet<string>> LoadedSheets = new();
    /// <summary>
    /// Cue names by sheet, copied into LoadedSheets on download; a sheet without an entry here
    /// still loads, but with no cues.
    /// </summary>
    public readonly Dictionary<string, string[]> SheetsOnServer = new();

    /// <summary>Sheets the content lacks: as the sound service, a download that may not ignore it ends in a dialog and never completes.</summary>
    public readonly HashSet<string> Missing = new();
    public string Bgm = "";
    /// <summary>
    /// Set by the test, since playing or stopping a voice does not change it.
    /// </summary>
    public bool VoicePlaying;

    public string GetCurrentBGMCueName() => Bgm;
    public int PlayBGM(string cueName) { Bgm = cueName; Calls.Add("bgm:" + cueName); return _nextHandle++; }
    public int PlaySE(string cueName) { Calls.Add("se:" + cueName); return _nextHandle++; }
    public int PlayVoice(string cueName, bool lipSync) { Calls.Add($"voice:{cueName}:{lipSync}"); return _nextHandle++; }
    public void Stop(int playback) => Calls.Add("stop:" + playback);
    public void StopVoiceAll() => Calls.Add("stopvoices");
    public float VolumeSE { get; set; } = 1f;
    public float VolumeVoice { get; set; } = 1f;
    public float VolumeBGM { get; set; } = 1f;
    public void VolumeToUserSettings() => Calls.Add("volumes");
    public bool HasCue(string cueSheet, string cueName) => LoadedSheets.TryGetValue(cueSheet, out var cues) && cues.Contains(cueName);
    public bool IsVoicePlaying => VoicePlaying;
    public float VoiceRms => 0f;

    public IObservable<float> DownLoadAndRegisterCueSheet(string name, bool ignoreNotFound)
    {
        // Logged before any check, so repeated and empty requests show up in Calls too.
        Calls.Add("download:" + name);
        // An empty name or a sheet already loaded finishes at once with full progress.
        if (string.IsNullOrEmpty(name) || LoadedSheets.ContainsKey(name)) return Observable.Return(1f);
        if (Missing.Contains(name))
        {
            Calls.Add((ignoreNotFound ? "skipped:" : "dialog:") + name);
            // With ignoreNotFound the caller goes on as if done; without it the sequence stays
            // silent, so whoever waits for it stays waiting.
            return ignoreNotFound ? Observable.Return(1f) : Observable.Never<float>();
        }
        // Happens during the call itself, so the cues are known before anyone subscribes to the
        // progress.
        LoadedSheets[name] = new HashSet<string>(SheetsOnServer.GetValueOrDefault(name, []));
        return new[] { 0f, 1f }.ToObservable();
    }

    /// <summary>
    /// Registers the sheet with an empty set of cues, replacing a set already held under that name.
    /// </summary>
    public void RegisterStreamingAssetsCueSheet(string name) { Calls.Add("builtin:" + name); LoadedSheets[name] = new(); }
    public void UnregisterCueSheet(string name) { Calls.Add("unregister:" + name); LoadedSheets.Remove(name); }
    public void DeleteCueSheet(string name) { Calls.Add("delete:" + name); LoadedSheets.Remove(name); }
}
