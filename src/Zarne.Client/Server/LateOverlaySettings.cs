using Zarne.Core;

namespace Zarne.Client.Server;

/// <summary>
/// The client's settings, with the server's laid over them once it is known: the game's services are
/// made while the stand-in still starts, and read its keys only after the hand-off.
/// </summary>
public sealed class LateOverlaySettings(ISettings lower) : ISettings
{
    private volatile ISettings? _upper;

    public void Lay(ISettings upper) => _upper = upper ?? throw new ArgumentNullException(nameof(upper));

    public string? Get(string key) => _upper is { } upper ? upper.Get(key) : lower.Get(key);
}
