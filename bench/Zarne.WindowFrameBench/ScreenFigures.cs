/*
 * Carries one screen's medians and draw counts, and formats them as a row of a Markdown table
 * whose heading is Header.
 */
namespace Zarne.WindowFrameBench;

/// <summary>One screen's figures: medians over the measured frames, the drawing counted from the last recorded frames.</summary>
public sealed record ScreenFigures(string Screen, double GameMs, double ReplayMs, double ReplayInOrderMs, double GameOwnMs,
    int Draws, int Quads, int SwitchesInOrder, int TextureSwitches, int Frames)
{
    /// <summary>
    /// Above 1 the game's frame costs more than its bare drawing: 5.5 ms against 5.0 ms gives 1.1.
    /// </summary>
    public double Ratio => GameMs / ReplayMs;

    public const string Header =
        "| screen | game frame | bare replay | ratio | game's own work | bare replay, draws in the order given | draws | quads | texture switches (in order " +
            "→ sent) | frames | load |\n" +
        "|---|---|---|---|---|---|---|---|---|---|---|";

    /// <summary>
    /// The cells must keep Header's column order.
    /// </summary>
    public string Row(string load) =>
        $"| {Screen} | {GameMs:0.00} ms | {ReplayMs:0.00} ms | {Ratio:0.000}× | {GameOwnMs:0.00} ms | {ReplayInOrderMs:0.00} ms | {Draws} | {Quads} | " +
        $"{SwitchesInOrder} → {TextureSwitches} | {Frames} | {load} |";
}
