namespace Zarne.EndToEnd.Tests;

/// <summary>Every run goes once with enciphered bodies (the live roots) and once with plain ones (the development roots).</summary>
public static class Bodies
{
    public static TheoryData<bool> Both => new() { true, false };

    /// <summary>Each row of <paramref name="rows"/> once per body form, the flag first.</summary>
    public static TheoryData<bool, T> Each<T>(IEnumerable<T> rows)
    {
        var data = new TheoryData<bool, T>();
        foreach (var encrypt in new[] { true, false })
            foreach (var row in rows) data.Add(encrypt, row);
        return data;
    }
}
