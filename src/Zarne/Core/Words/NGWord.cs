/*
 * Supplies the list that InputWordValidator searches a sentence for. Data loads and parses the
 * resource when no list is stored yet, and otherwise returns the stored list itself, not a copy.
 */
namespace Zarne;

/// <summary>The forbidden words, read once from the built-in resource "ng_word_data".</summary>
public static class NGWord
{
    private static readonly Zarne.Engine.Core.Ambient<List<string>?> DataSlot = new();
    private static List<string>? _data { get => DataSlot.Value; set => DataSlot.Value = value; }

    public static List<string> Data
    {
        get
        {
            if (_data != null) return _data;
            var bytes = BuiltinText.LoadBytes("ng_word_data")
                ?? throw new NullReferenceException("The built-in text resource \"ng_word_data\" is missing");
            // Stored only after parsing succeeds, so a failed load is retried.
            _data = Reader.CreateList(bytes);
            return _data;
        }
    }

    internal static void ResetForTests() => _data = null;
}
