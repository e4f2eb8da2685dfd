namespace Zarne.StandIn.Rules;

/// <summary>
/// The stand-in's rival agents in an event's ranking, so a player alone on a stand-in still sees a
/// ranking longer than one screen: the same names and points for every run.
/// </summary>
public static class EventRankingRivals
{
    public const int Count = 40;
    private static readonly string[] Given = ["アオイ", "レン", "ユウ", "カナメ", "ヒビキ", "サクヤ", "トワ", "ナギ"];
    private static readonly string[] Mark = ["α", "β", "γ", "δ", "ε"];
    private static readonly int[] Units = [311001001, 311002001, 311003001, 311004001];

    /// <summary>Rival n (from 0): its name, the unit on its icon, its emblem and its points, falling with n.</summary>
    public static (string Name, int UnitId, int EmblemId, int Point) Rival(int n) =>
        (Given[n % Given.Length] + Mark[n / Given.Length % Mark.Length], Units[n % Units.Length], n < 3 ? 2 : 0, 12000 - n * 280);

    /// <summary>The points given to the stand-in's sample agents (real players whose profiles open).</summary>
    public static int SampleAgentPoint(int index) => 9100 - index * 2300;
}
