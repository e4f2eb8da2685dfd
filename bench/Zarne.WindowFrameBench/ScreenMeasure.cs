using System.Diagnostics;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;

namespace Zarne.WindowFrameBench;

/// <summary>
/// The game's frames on the screen it stands on against the bare replay of one of them, uncapped, in turns: each round
/// records a frame afresh (textures may have changed), runs the game's frames, then replays the recorded one as often.
/// </summary>
public static class ScreenMeasure
{
    public static ScreenFigures Run(string screen, RaylibHost host, int rounds, int framesPerRound, bool sorted)
    {
        var renderer = (RaylibRenderer)host.Renderer;
        host.TargetFrameRate = 0;
        for (int i = 0; i < 30; i++) host.RunFrame();
        // The switches of the draws in the order given, for beside those of the grouped draws measured.
        renderer.SortsByTexture = false;
        var given = new RaylibCallLog();
        renderer.Recording = given;
        host.RunFrame();
        renderer.Recording = null;
        renderer.SortsByTexture = sorted;
        var game = new List<double>();
        var own = new List<double>();
        var replay = new List<double>();
        RaylibCallLog? last = null;
        for (int round = 0; round < rounds; round++)
        {
            var log = new RaylibCallLog();
            renderer.Recording = log;
            host.RunFrame();
            renderer.Recording = null;
            last = log;
            var player = new FrameReplay(log);
            renderer.MeasuresTime = true;
            for (int i = 0; i < framesPerRound; i++)
            {
                renderer.TicksInRenderer = 0;
                long start = Stopwatch.GetTimestamp();
                host.RunFrame();
                long ticks = Stopwatch.GetTimestamp() - start;
                game.Add(Ms(ticks));
                own.Add(Ms(ticks - renderer.TicksInRenderer));
            }
            renderer.MeasuresTime = false;
            for (int i = 0; i < framesPerRound; i++)
            {
                long start = Stopwatch.GetTimestamp();
                player.Play();
                replay.Add(Ms(Stopwatch.GetTimestamp() - start));
            }
        }
        renderer.SortsByTexture = true;
        return new ScreenFigures(screen, Median(game), Median(replay), Median(own), last!.Draws, last.Quads, given.TextureSwitches, last.TextureSwitches, game.Count);
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }
}
