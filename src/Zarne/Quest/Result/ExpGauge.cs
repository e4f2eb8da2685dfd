namespace Zarne.Quest.Result;

/// <summary>
/// One experience gauge of the result pages at a point of its count-up: the level reached, how full the level's
/// bar is and the experience left to the next level, from the total before the run and the part added so far.
/// </summary>
public readonly record struct ExpGauge(int Level, float Fill, int Remain)
{
    /// <summary>The gauge after <paramref name="added"/> of the run's experience (held at the gauge's cap).</summary>
    public static ExpGauge At(SimulateData data, int added)
    {
        ArgumentNullException.ThrowIfNull(data);
        var sections = data.sections;
        long total = Math.Min((long)data.currentExp + Math.Max(0, added), data.maxLevelExp);
        if (sections.Length == 0) return new ExpGauge(Math.Max(1, data.currentFriendlyLv), 1f, 0);
        int level = 0;
        while (level < sections.Length && sections[level] <= total) level++;
        level = Math.Max(level, 1);
        if (level >= sections.Length || total >= data.maxLevelExp) return new ExpGauge(level, 1f, 0);
        int from = sections[level - 1], to = sections[level];
        float fill = to > from ? (float)(total - from) / (to - from) : 1f;
        return new ExpGauge(level, Math.Clamp(fill, 0f, 1f), (int)(to - total));
    }

    /// <summary>The gauge at the end of its count-up.</summary>
    public static ExpGauge End(SimulateData data) => At(data, data.addExp);

    /// <summary>The count-up's length: a set time per point, never longer than the cap.</summary>
    public static float Duration(int points, float perPoint, float max) => Math.Min(max, Math.Abs(points) * perPoint);
}
