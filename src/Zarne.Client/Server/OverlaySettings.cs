using Zarne.Core;

namespace Zarne.Client.Server;

/// <summary>Settings where the upper layer's value, when it has one, hides the lower layer's.</summary>
public sealed class OverlaySettings(ISettings upper, ISettings lower) : ISettings
{
    public string? Get(string key) => upper.Get(key) ?? lower.Get(key);
}
