using System.Text;

/// <summary>
/// Line parser of the built-in word files: comma-separated fields where a comma counts only when an
/// even number of double quotes follows it on the line. No trimming, no escapes, no header.
/// </summary>
public static class Reader
{
    public static Dictionary<string, string> CreateDictionary(byte[] bytes) => CreateDictionary(new MemoryStream(bytes, writable: false));

    public static Dictionary<string, string> CreateDictionary(string filePath) => CreateDictionary(File.OpenRead(filePath));

    public static Dictionary<string, string> CreateDictionary(Stream stream)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in ReadLines(stream))
        {
            var fields = SplitFields(line);
            // A line without a second field is a broken file: fail like an index out of range would.
            if (fields.Count < 2)
                throw new IndexOutOfRangeException($"Word line has fewer than two fields: \"{line}\"");
            map.Add(fields[0], Clean(fields[1]));
        }
        return map;
    }

    public static List<string> CreateList(byte[] bytes) => CreateList(new MemoryStream(bytes, writable: false));

    public static List<string> CreateList(Stream stream)
    {
        var list = new List<string>();
        foreach (var line in ReadLines(stream))
            list.Add(Clean(SplitFields(line)[0]));
        return list;
    }

    /// <summary>Removes every double quote, then turns backslash-n into a line feed.</summary>
    internal static string Clean(string field) => field.Replace("\"", "").Replace("\\n", "\n");

    internal static List<string> SplitFields(string line)
    {
        var fields = new List<string>();
        // quotesAfter[i] = number of quotes at positions > i
        int quotesAfter = 0;
        foreach (var ch in line) if (ch == '"') quotesAfter++;
        int start = 0;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (c == '"') { quotesAfter--; continue; }
            if (c == ',' && quotesAfter % 2 == 0)
            {
                fields.Add(line.Substring(start, i - start));
                start = i + 1;
            }
        }
        fields.Add(line.Substring(start));
        return fields;
    }

    private static List<string> ReadLines(Stream stream)
    {
        var lines = new List<string>();
        // StreamReader skips a UTF-8 byte-order mark and splits at LF, CR and CRLF;
        // a final line break gives no empty last line.
        using (var reader = new StreamReader(stream, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true))
        {
            string? line;
            while ((line = reader.ReadLine()) != null) lines.Add(line);
        }
        return lines;
    }
}
