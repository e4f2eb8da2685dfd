namespace Zarne.Scenario;

/// <summary>Script durations as tweens take them: a negative or non-number time runs at once.</summary>
internal static class AdvDuration
{
    public static float Of(float seconds) => seconds > 0f ? seconds : 0f;
}
