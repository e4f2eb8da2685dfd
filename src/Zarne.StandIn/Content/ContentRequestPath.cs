namespace Zarne.StandIn.Content;

/// <summary>
/// Turns the part of a request path below "cdn/" into a store path, or refuses it: empty, ".", ".."
/// or empty segments, backslashes, colons, control characters and still-encoded separators never
/// reach a store, so no request names a file outside the content.
/// </summary>
public static class ContentRequestPath
{
    public static bool TryNormalize(string path, out string relativePath)
    {
        relativePath = "";
        if (path.Length == 0 || path.Length > 1024) return false;
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment is "." or "..") return false;
            foreach (var ch in segment)
            {
                if (ch is '\\' or ':' or '%' || char.IsControl(ch)) return false;
            }
        }
        relativePath = path;
        return true;
    }
}
