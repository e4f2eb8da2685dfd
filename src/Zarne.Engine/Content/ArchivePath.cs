namespace Zarne.Engine.Content;

/// <summary>
/// The one rule for names inside our archives and manifests: relative, "/"-separated, no empty,
/// "." or ".." segment, no drive, backslash or control character. Such names can never point
/// outside the folder they are stored under.
/// </summary>
public static class ArchivePath
{
    public const int MaxLength = 512;

    public static bool IsSafe(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Length > MaxLength) return false;
        if (path[0] == '/' || path.Contains('\\') || path.Contains(':') || Path.IsPathRooted(path)) return false;
        if (path.Any(char.IsControl)) return false;
        foreach (var segment in path.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
        return true;
    }

    public static string Require(string? path, string what)
    {
        if (!IsSafe(path)) throw new ArgumentException($"{what} '{path}' is not a safe relative path", nameof(path));
        return path!;
    }
}
