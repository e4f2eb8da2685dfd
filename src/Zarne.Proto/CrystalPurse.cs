namespace Zarne.Player.Models;

/// <summary>
/// What a player's free and paid crystals hold, spend and receive of each <see cref="CrystalKind"/>: the one
/// reading of a crystal's resource id, for the client's checks and the server's payments alike.
/// </summary>
public static class CrystalPurse
{
    /// <summary>Whether <paramref name="resourceId"/> names a kind of crystal.</summary>
    public static bool IsKind(int resourceId) => Enum.IsDefined((CrystalKind)resourceId);

    /// <summary>How many crystals of the kind <paramref name="resourceId"/> names are held; null when it names none.</summary>
    public static int? Held(int resourceId, int free, int paid) => (CrystalKind)resourceId switch
    {
        CrystalKind.Paid => paid,
        CrystalKind.Free => free,
        CrystalKind.Either => free + paid,
        _ => null,
    };

    /// <summary>
    /// Takes <paramref name="amount"/> crystals of the kind, the free ones first for <see cref="CrystalKind.Either"/>;
    /// false, with nothing taken, when fewer are held or the id names no kind.
    /// </summary>
    public static bool TrySpend(int resourceId, int amount, ref int free, ref int paid)
    {
        if (amount < 0 || Held(resourceId, free, paid) is not { } held || held < amount) return false;
        switch ((CrystalKind)resourceId)
        {
            case CrystalKind.Paid:
                paid -= amount;
                break;
            case CrystalKind.Free:
                free -= amount;
                break;
            default:
                var fromFree = Math.Min(free, amount);
                free -= fromFree;
                paid -= amount - fromFree;
                break;
        }
        return true;
    }

    /// <summary>Whether crystals given as <paramref name="resourceId"/> are paid ones; every other kind is given as free ones.</summary>
    public static bool GivesPaid(int resourceId) => (CrystalKind)resourceId == CrystalKind.Paid;
}
