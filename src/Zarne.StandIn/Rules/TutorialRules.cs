namespace Zarne.StandIn.Rules;

/// <summary>
/// The tutorial as the server runs it: the statuses in their order, the opening scenario, the tutorial
/// lottery and its one fixed prize.
/// </summary>
public static class TutorialRules
{
    public const int UserEntry = 1;
    public const int Adv1 = 10;
    public const int Quest1 = 20;
    public const int Gacha = 30;
    public const int End = 99;

    /// <summary>The scenario "tutorial/adv_start" hands out.</summary>
    public const string OpeningScript = "Tutorial/t_001";

    /// <summary>The tutorial lottery: the sample game's scout, drawn once for free.</summary>
    public const int GachaId = 1;
    public const int GachaDetailId = 1;

    /// <summary>Every new player draws this unit.</summary>
    public const int PrizeUnitId = 311001002;

    /// <summary>The how-to-play explanations a page can mark as read (the client's tutorial types).</summary>
    public const int FirstHowToPlayType = 9901;
    public const int LastHowToPlayType = 9915;

    public static bool IsHowToPlayType(int type) => type is >= FirstHowToPlayType and <= LastHowToPlayType;

    /// <summary>
    /// "tutorial/update_progress" moves a player only to the lottery, from the scenario (a skip) or the
    /// quest (a skip, or its clear); the other steps move with their own calls.
    /// </summary>
    public static string? ProgressRefusal(int from, int to)
    {
        if (to != Gacha) return $"the tutorial cannot be moved to status {to}";
        if (from is not (Adv1 or Quest1)) return $"the tutorial cannot move to the lottery from status {from}";
        return null;
    }
}
