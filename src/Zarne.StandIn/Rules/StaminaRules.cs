using Zarne.Master;

namespace Zarne.StandIn.Rules;

/// <summary>
/// The stamina count as the client reads its worker record, and what a recovery does to that record:
/// the points above the maximum are <c>add</c>, the missing ones the seconds until <c>end</c>.
/// </summary>
public static class StaminaRules
{
    public const int RecoverSeconds = 180;

    /// <summary>The crystals one full refill costs; the stand-in runs no discount.</summary>
    public const int RefillCrystals = 50;

    public static int Current(int max, int add, long end, long now)
    {
        long left = Math.Max(0, end - now);
        return max - (int)((left + RecoverSeconds - 1) / RecoverSeconds) + add;
    }

    /// <summary>The record after <paramref name="gained"/> points: the missing seconds first, the rest above the maximum.</summary>
    public static (int Add, long End) Gain(int max, int add, long end, long now, int gained)
    {
        long left = Math.Max(0, end - now);
        long leftAfter = left - (long)gained * RecoverSeconds;
        if (leftAfter >= 0) return (add, now + leftAfter);
        int total = Current(max, add, end, now) + gained;
        return (total - max, now);
    }

    /// <summary>The fewest items that fill stamina to the maximum; more than that would spend items for nothing.</summary>
    public static int ItemsToFill(int missing, int recoverPerItem) =>
        recoverPerItem <= 0 ? 0 : (missing + recoverPerItem - 1) / recoverPerItem;

    /// <summary>The maximum of the highest player level the experience reaches, as the client reads it.</summary>
    public static int MaxFor(MasterRows master, int exp) =>
        master.Rows(Zarne.Master.UserLv.Table).Where(l => l.exp <= exp).OrderBy(l => l.lv).LastOrDefault()?.max_stamina
        ?? State.InitialPlayer.StaminaMax;
}
