namespace Zarne.Content;

/// <summary>A downloaded file that did not match its listed hash or size on every attempt; nothing of it was kept.</summary>
public sealed class DownloadVerificationException(string name, string problem)
    : Exception($"The download of {name} does not match its listing: {problem}")
{
    public string Name { get; } = name;
    public string Problem { get; } = problem;
}
