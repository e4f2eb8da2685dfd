namespace Zarne;

/// <summary>The process-wide word table, read once from the built-in resource "word_data".</summary>
public static class WordManager
{
    private static readonly Zarne.Engine.Core.Ambient<Dictionary<string, string>?> DataSlot = new();
    private static Dictionary<string, string>? _data { get => DataSlot.Value; set => DataSlot.Value = value; }

    public static Dictionary<string, string> Data
    {
        get
        {
            if (_data != null) return _data;
            var bytes = BuiltinText.LoadBytes("word_data")
                ?? throw new NullReferenceException("The built-in text resource \"word_data\" is missing");
            // Stored only when the whole file parsed: a failed load is retried by the next lookup.
            _data = Reader.CreateDictionary(bytes);
            return _data;
        }
    }

    public static string GetWord(string? key)
    {
        if (string.IsNullOrEmpty(key)) throw new Exception("Wordのkeyがセットされていません");
        if (Data.TryGetValue(key, out var text) && !string.IsNullOrEmpty(text)) return text;
        throw new Exception("Wordのkeyが存在しません Key: " + key);
    }

    public static string GetWordFormat(string? key, params object?[] args) =>
        string.Format(GetWord(key), args);

    /// <summary>Lookup for authoring tools: never fails.</summary>
    public static string GetWordInspector(string? key)
    {
        try
        {
            if (string.IsNullOrEmpty(key)) return "";
            return Data.TryGetValue(key, out var text) ? text.Replace("\"", "") : "";
        }
        catch (Exception)
        {
            return "";
        }
    }

    /// <summary>Drops the loaded table so tests can load another file.</summary>
    internal static void ResetForTests() => _data = null;
}
