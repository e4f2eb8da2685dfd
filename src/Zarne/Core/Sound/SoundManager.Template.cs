using Zarne.Engine;
using Zarne.Engine.Audio;
using Zarne.Engine.Core;

namespace Zarne;

public sealed partial class SoundManager
{
    /// <summary>The service object with its voice player; the middleware comes from <see cref="Configure"/>.</summary>
    public static GameObject BuildTemplate(EngineContext context)
    {
        var soundServices = Services();
        var root = new GameObject("SoundManager", context);
        var manager = root.AddComponent<SoundManager>();
        manager.services = soundServices;
        var voice = new GameObject("Voice", root.Transform).AddComponent<AdvUnitVoicePlayer>();
        voice.source = soundServices.Player.Voice;
        manager.sourceVoice = voice;
        return root;
    }

    // Registered with the middleware only: they stay for the whole run, whatever the scenes unregister.
    private void RegisterTemplateCueSheets()
    {
        foreach (var name in services.TemplateCueSheets)
        {
            var path = GetStreamingAssetsACBPath(name);
            if (!File.Exists(path))
            {
                Log.Error("SoundManager : acbが存在しません " + path);
                continue;
            }
            try
            {
                services.Player.RegisterCueSheet(name, path, null);
            }
            catch (AudioFormatException e)
            {
                Log.Error($"SoundManager : cannot register {name}: {e.Message}");
            }
        }
    }
}
