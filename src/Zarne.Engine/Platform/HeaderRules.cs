namespace Zarne.Engine.Platform;

/// <summary>Request headers are checked when set, so a bad one fails at the caller rather than mid-transfer.</summary>
internal static class HeaderRules
{
    private const string TokenSymbols = "!#$%&'*+-.^_`|~";

    public static void CheckName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0 || !name.All(c => char.IsAsciiLetterOrDigit(c) || TokenSymbols.Contains(c)))
            throw new ArgumentException($"Not a valid header name: \"{name}\"", nameof(name));
        using var probe = new HttpRequestMessage();
        using var content = new ByteArrayContent([]);
        if (!probe.Headers.TryAddWithoutValidation(name, "x") && !content.Headers.TryAddWithoutValidation(name, "x"))
            throw new ArgumentException($"The header \"{name}\" cannot be set on a request.", nameof(name));
    }

    // A line break in a value would start a new header (header injection).
    public static void CheckValue(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.AsSpan().IndexOfAny('\r', '\n', '\0') >= 0)
            throw new ArgumentException($"The value of the header \"{name}\" contains a line break or NUL.", nameof(value));
    }
}
