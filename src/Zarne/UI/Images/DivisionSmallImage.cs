/*
 * Supplies only the small emblem's path; DivisionImage holds the id and tint.
 */
namespace Zarne.UI.Images;

/// <summary>A division's small emblem.</summary>
public class DivisionSmallImage : DivisionImage
{
    protected override string GetPath(int? id) => AssetPath.ToDivisionSmallImage(id!.Value);
}
