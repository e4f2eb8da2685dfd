namespace Zarne.Client;

/// <summary>A command line the client does not understand.</summary>
public sealed class UsageException(string message) : Exception(message);
