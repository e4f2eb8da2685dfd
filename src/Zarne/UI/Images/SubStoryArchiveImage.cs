namespace Zarne.UI.Images;

/// <summary>A side story's picture in the archive.</summary>
public class SubStoryArchiveImage : SubStoryImage
{
    protected override string GetPath(string? id) => AssetPath.ToSubStoryArchiveImage(id!);
}
