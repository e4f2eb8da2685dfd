namespace Zarne.Player.Models;

/// <summary>The kind of crystal a resource id of <see cref="ResourceType.Crystal"/> names.</summary>
public enum CrystalKind
{
    Paid = 1,
    Free = 2,
    /// <summary>Free and paid together; the free ones are spent first.</summary>
    Either = 3,
}
