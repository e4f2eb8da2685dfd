using Zarne.Core;
using Zarne.Engine.Scenes;

namespace Zarne.Wiring;

/// <summary>What the host decides about the game: its settings and the scene managers the built subsystems supply.</summary>
public sealed class ZarneGameOptions
{
    /// <summary>The client's settings (keys, master-data path segment); the server connection has already applied its roots.</summary>
    public ISettings Settings { get; set; } = new InMemorySettings();

    /// <summary>The server's roots and keys: in place already unless the host is still starting its server.</summary>
    public ServerHandOff Server { get; set; } = ServerHandOff.Known();

    /// <summary>Makes a scene's manager; a scene without an entry gets a minimal one.</summary>
    public Dictionary<LevelManager.SceneType, Action<SceneBuildContext, CanvasManager>> SceneManagers { get; } = new();

    /// <summary>The native plug-in steps of the start-up chain; null takes the platform's over the desktop stand-ins.</summary>
    public IStartupBridges? Bridges { get; set; }

    /// <summary>Replaces the content steps (tests of the chain against a server without content).</summary>
    public IContentStartup? Content { get; set; }

    /// <summary>Replaces the master-data step (tests of the chain against a server without master data).</summary>
    public IMasterDataStartup? MasterData { get; set; }

    /// <summary>The sound middleware; null opens the default audio device, or plays silently without one.</summary>
    public SoundServices? Sound { get; set; }
}
