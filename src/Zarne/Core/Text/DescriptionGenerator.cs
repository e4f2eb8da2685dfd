namespace Zarne;

/// <summary>Fills fixed tags of a template, one tag after the other.</summary>
public abstract class DescriptionGenerator
{
    public abstract string[] ReplaceTags { get; }
    public abstract string BaseString { get; }
    public abstract string Replace(string tag);

    public string Generate()
    {
        var text = BaseString;
        foreach (var tag in ReplaceTags)
        {
            if (text.Contains(tag, StringComparison.Ordinal))
                text = text.Replace(tag, Replace(tag), StringComparison.Ordinal);
        }
        return text;
    }
}
