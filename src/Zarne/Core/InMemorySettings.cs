namespace Zarne.Core;

/// <summary>Settings held in a dictionary: for tests and for values computed at start.</summary>
public sealed class InMemorySettings : ISettings
{
    private readonly Dictionary<string, string> _values;

    public InMemorySettings(IEnumerable<KeyValuePair<string, string>>? values = null) =>
        _values = values is null ? new() : new Dictionary<string, string>(values);

    public string? Get(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public InMemorySettings Set(string key, string value)
    {
        _values[key] = value;
        return this;
    }
}
