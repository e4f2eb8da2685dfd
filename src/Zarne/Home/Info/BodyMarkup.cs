using System.Text;

namespace Zarne.Home.Info;

/// <summary>
/// The one mark-up of notice and help texts: a line that begins with "&lt;img&gt;" names a picture,
/// every other line is text. Any text is valid mark-up, so splitting never fails.
/// </summary>
public static class BodyMarkup
{
    public const string ImgOpen = "<img>";
    public const string ImgClose = "</img>";

    /// <summary>Text blocks and pictures in order; consecutive text lines form one block, each line ending with a line feed.</summary>
    public static IReadOnlyList<BodyPart> Parse(string? body)
    {
        var parts = new List<BodyPart>();
        var pending = new StringBuilder();
        foreach (var line in Lines(body ?? ""))
        {
            if (IsPictureLine(line))
            {
                if (pending.Length > 0) parts.Add(BodyPart.Text(pending.ToString()));
                pending.Clear();
                parts.Add(BodyPart.Picture(PictureReference(line)));
            }
            else
            {
                pending.Append(line).Append('\n');
            }
        }
        if (pending.Length > 0) parts.Add(BodyPart.Text(pending.ToString()));
        return parts;
    }

    /// <summary>Case-sensitive, at the very first character; a blank before the tag makes a text line.</summary>
    public static bool IsPictureLine(string line) => line.StartsWith(ImgOpen, StringComparison.Ordinal);

    /// <summary>The whole line with every open and close tag removed; nothing else is trimmed.</summary>
    public static string PictureReference(string line) =>
        line.Replace(ImgOpen, "", StringComparison.Ordinal).Replace(ImgClose, "", StringComparison.Ordinal);

    /// <summary>The picture of a notice title, or null when the title is text.</summary>
    public static string? TitlePicture(string? title) =>
        title is not null && IsPictureLine(title) ? PictureReference(title) : null;

    /// <summary>Lines end at LF, CR or CR LF; a last line without a break counts; an empty body has none.</summary>
    public static IEnumerable<string> Lines(string body)
    {
        int start = 0;
        for (int i = 0; i < body.Length; i++)
        {
            char c = body[i];
            if (c != '\n' && c != '\r') continue;
            yield return body[start..i];
            if (c == '\r' && i + 1 < body.Length && body[i + 1] == '\n') i++;
            start = i + 1;
        }
        if (start < body.Length) yield return body[start..];
    }

    /// <summary>
    /// The shown size of a picture of <paramref name="width"/> × <paramref name="height"/>: as it is up to
    /// <paramref name="maxWidth"/>, else scaled down to that width (single precision, truncated).
    /// </summary>
    public static (float Width, float Height) FitWidth(int width, int height, float maxWidth)
    {
        if (width <= maxWidth) return (width, height);
        return (maxWidth, MathF.Truncate(maxWidth / width * height));
    }
}
