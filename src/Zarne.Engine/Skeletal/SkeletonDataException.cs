namespace Zarne.Engine.Skeletal;

/// <summary>A figure file that cannot be read; the message names the file and the bad reference.</summary>
public sealed class SkeletonDataException(string message) : Exception(message);
