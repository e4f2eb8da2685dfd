namespace Zarne.StandIn;

/// <summary>A setting of the stand-in is missing its form (key length, port, key pair).</summary>
public sealed class StandInConfigurationException(string message, Exception? inner = null)
    : Exception(message, inner);
