using Zarne.Net;

namespace Zarne;

/// <summary>The server refused a call whose answer a screen needed: the refusal was shown and nothing of the answer was applied.</summary>
public sealed class CallRefusedException(string path, ResStatusCode status)
    : Exception($"{path} was refused with status {(int)status}")
{
    public string Path { get; } = path;
    public ResStatusCode Status { get; } = status;
}
