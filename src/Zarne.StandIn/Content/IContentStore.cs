namespace Zarne.StandIn.Content;

/// <summary>The content server's files by their path below the content root ("sqlites/…", "assets/…", "images/…").</summary>
public interface IContentStore
{
    /// <summary>The file's bytes, or null when there is none. The path has passed <see cref="ContentRequestPath"/>.</summary>
    byte[]? Read(string relativePath);
}
