using System.Diagnostics;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;

namespace Zarne.WindowFrameBench;

/// <summary>
/// The game's frames on the screen it stands on against the bare replay of one of them, uncapped, in turns: each round
/// records a frame afresh (textures may have changed) as the game sends it and once more in the order given; then each
/// game frame is followed by one replay of each, so the saving of the grouping is measured in the same moments.
/// </summary>
public static class ScreenMeasure
{
    public static ScreenFigures Run(string screen, RaylibHost host, int rounds, int framesPerRound, bool sorted)
    {
        var renderer = (RaylibRenderer)host.Renderer;
        host.TargetFrameRate = 0;
        for (int i = 0; i < 30; i++) host.RunFrame();
        var game = new List<double>();
        var own = new List<double>();
        var replay = new List<double>();
        var replayInOrder = new List<double>();
        RaylibCallLog? measured = null, inOrder = null;
        for (int round = 0; round < rounds; round++)
        {
            inOrder = Record(host, renderer, sortsByTexture: false);
            measured = Record(host, renderer, sorted);
            var player = new FrameReplay(measured);
            var playerInOrder = new FrameReplay(inOrder);
            // Frame by frame in turn: on a shared machine the load changes by the second, and each turn meets the same.
            for (int i = 0; i < framesPerRound; i++)
            {
                renderer.MeasuresTime = true;
                renderer.TicksInRenderer = 0;
                long start = Stopwatch.GetTimestamp();
                host.RunFrame();
                long ticks = Stopwatch.GetTimestamp() - start;
                renderer.MeasuresTime = false;
                game.Add(Ms(ticks));
                own.Add(Ms(ticks - renderer.TicksInRenderer));
                replay.Add(Time(player));
                replayInOrder.Add(Time(playerInOrder));
            }
        }
        renderer.SortsByTexture = true;
        return new ScreenFigures(screen, Median(game), Median(replay), Median(replayInOrder), Median(own),
            measured!.Draws, measured.Quads, inOrder!.TextureSwitches, measured.TextureSwitches, game.Count);
    }

    private static RaylibCallLog Record(RaylibHost host, RaylibRenderer renderer, bool sortsByTexture)
    {
        renderer.SortsByTexture = sortsByTexture;
        var log = new RaylibCallLog();
        renderer.Recording = log;
        host.RunFrame();
        renderer.Recording = null;
        return log;
    }

    private static double Time(FrameReplay player)
    {
        long start = Stopwatch.GetTimestamp();
        player.Play();
        return Ms(Stopwatch.GetTimestamp() - start);
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }
}
