namespace Zarne;

public class InputWordValidator
{
    public static bool NGWordContains(string sentence)
    {
        ArgumentNullException.ThrowIfNull(sentence);
        foreach (var word in NGWord.Data)
        {
            // An empty entry (a blank line in the list) is contained in every text and would refuse
            // every name, so it is skipped.
            if (word.Length == 0) continue;
            if (sentence.Contains(word, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public static bool NoCharacter(string? sentence)
    {
        if (sentence == null) return true;
        foreach (var c in sentence)
            if (!char.IsWhiteSpace(c)) return false;
        return true;
    }
}
