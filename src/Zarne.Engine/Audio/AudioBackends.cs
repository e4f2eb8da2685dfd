namespace Zarne.Engine.Audio;

/// <summary>Picks the backend at start-up: the device when there is one, else silence.</summary>
public static class AudioBackends
{
    public static IAudioBackend OpenDefault(bool allowDevice = true)
    {
        if (allowDevice && RaylibAudioBackend.TryOpen() is { } device) return device;
        Log.Info("Audio: playing silently");
        return new SilentAudioBackend();
    }
}
