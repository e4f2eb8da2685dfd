namespace Zarne.Engine.Platform;

/// <summary>The running application: its version and its end.</summary>
public interface IApplicationLifetime
{
    /// <summary>The version the game reports to its servers.</summary>
    string Version { get; }

    /// <summary>Set once <see cref="Quit"/> was called.</summary>
    bool QuitRequested { get; }

    /// <summary>Asks the host to end the application after the current frame.</summary>
    void Quit();
}
