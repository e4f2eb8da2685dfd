/*
 * Supplies only the large emblem's path; DivisionImage holds the id and tint.
 */
namespace Zarne.UI.Images;

/// <summary>A division's large emblem.</summary>
public class DivisionLargeImage : DivisionImage
{
    protected override string GetPath(int? id) => AssetPath.ToDivisionLargeImage(id!.Value);
}
