namespace Zarne.Home.Info;

/// <summary>One piece of a notice or help body: a text block (ending with a line feed) or a picture reference.</summary>
public readonly record struct BodyPart(bool IsPicture, string Value)
{
    public static BodyPart Text(string text) => new(false, text);

    public static BodyPart Picture(string reference) => new(true, reference);
}
