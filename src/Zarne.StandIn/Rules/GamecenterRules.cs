namespace Zarne.StandIn.Rules;

/// <summary>When the sample game's game-service achievements are earned (samplegame/master/Gamecenter.json).</summary>
public static class GamecenterRules
{
    /// <summary>The first quest cleared.</summary>
    public const int FirstClear = 1;

    public static IEnumerable<int> Earned(int clearedQuests)
    {
        if (clearedQuests > 0) yield return FirstClear;
    }
}
