using System.Globalization;

namespace Zarne.StartupBench;

/// <summary>
/// A bench's figures against their goals: each is printed with its goal, and the bench exits non-zero when any
/// figure passed its goal, so a regression is seen by whoever runs it.
/// </summary>
public sealed class BenchGoals
{
    private readonly List<string> _missed = [];

    /// <summary>Holds <paramref name="figure"/> at most <paramref name="goal"/>; a figure that could not be measured (NaN) misses it.</summary>
    public void AtMost(string name, double figure, double goal, string unit)
    {
        var held = figure <= goal;
        var line = $"{name}: {Format(figure)}{unit} (goal at most {Format(goal)}{unit})";
        Console.WriteLine((held ? "goal held   " : "GOAL MISSED ") + line);
        if (!held) _missed.Add(line);
    }

    public bool AllHeld => _missed.Count == 0;

    /// <summary>0 when every goal held, else 2 (a run that failed outright exits 1), after naming what missed.</summary>
    public int ExitCode()
    {
        if (AllHeld) return 0;
        Console.WriteLine($"{_missed.Count} goal(s) missed, with the load at {Load()}:");
        foreach (var line in _missed) Console.WriteLine("  " + line);
        return 2;
    }

    /// <summary>The one-minute load average (Linux), to give beside every figure.</summary>
    public static string Load() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";

    // Three decimals below 100, so a ratio just past its goal (1.104 against 1.1) does not print as the goal itself.
    private static string Format(double v) => v.ToString(Math.Abs(v) >= 100 ? "N0" : "0.000", CultureInfo.InvariantCulture);
}
