using System.Globalization;
using Zarne.Engine.Input;

namespace Zarne.Client;

/// <summary>The command line of the client.</summary>
public sealed record ClientOptions
{
    public const string Usage = """
        Usage: Zarne.Client [options]
          --frames N             run N frames, then exit
          --scene NAME           open a showcase scene instead of the game (start, gallery, animation,
                                 uiwidgets, popup-input, popup-name, popup-score, popup-receive,
                                 popup-lvup, popup-friendly, popup-terms-choice, popup-terms,
                                 popup-age, account-transfer, scenario, quest-result)
          --screenshot PATH      save the last frame as PNG (needs --frames or --script)
          --data-dir PATH        the persistent data folder
          --log                  turn the engine log on
          --server URL           play against the game server at URL (default: the embedded stand-in)
          --size WxH             window size in pixels, and the game screen's shape (default 1334x750)
          --click FRAME:TARGET   click at FRAME on a node path or on X,Y (window pixels from the top-left)
          --key FRAME:KEY        press a key at FRAME (Escape is the back key)
          --type FRAME:TEXT      type TEXT at FRAME
          --script FILE          play the steps of FILE (see the README); exit 0 at its end, 3 on a failed step
          --tutorial-ended       a new player of the embedded stand-in starts with the tutorial and its
                                 how-to-play explanations behind them (scripts that begin at home)
          --feature-gates-cleared  a new player of the embedded stand-in starts with the story quests that
                                 open level-up, the board, dispatches and events cleared
          --help                 show this text
        """;

    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public bool Log { get; init; }
    public string? Server { get; init; }
    public string? ScriptPath { get; init; }
    public bool TutorialEnded { get; init; }
    public bool FeatureGatesCleared { get; init; }
    public bool Help { get; init; }
    /// <summary>Development builds: ask for the servers before the first request.</summary>
    public bool HostSelect { get; init; }
    public int Width { get; init; } = 1334;
    public int Height { get; init; } = 750;
    public List<(int Frame, string Target)> Clicks { get; init; } = new();
    public List<(int Frame, Key Key)> Keys { get; init; } = new();
    public List<(int Frame, string Text)> Texts { get; init; } = new();

    /// <summary>Parses the arguments; a fault throws <see cref="UsageException"/> saying what is wrong.</summary>
    public static ClientOptions Parse(IReadOnlyList<string> args)
    {
        var o = new ClientOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new UsageException($"{a} needs a value");
            switch (a)
            {
                case "--frames":
                    o = o with { Frames = PositiveInt(Value(), a) };
                    break;
                case "--screenshot": o = o with { ScreenshotPath = Value() }; break;
                case "--data-dir": o = o with { DataDir = Value() }; break;
                case "--scene": o = o with { Scene = Value() }; break;
                case "--log": o = o with { Log = true }; break;
                case "--server": o = o with { Server = Value() }; break;
                case "--script": o = o with { ScriptPath = Value() }; break;
                case "--tutorial-ended": o = o with { TutorialEnded = true }; break;
                case "--feature-gates-cleared": o = o with { FeatureGatesCleared = true }; break;
                case "--help" or "-h": o = o with { Help = true }; break;
#if DEBUG
                case "--host-select": o = o with { HostSelect = true }; break;
#endif
                case "--size":
                {
                    var v = Value();
                    var parts = v.Split('x');
                    if (parts.Length != 2) throw new UsageException($"--size wants WxH, not '{v}'");
                    o = o with { Width = PositiveInt(parts[0], a), Height = PositiveInt(parts[1], a) };
                    break;
                }
                case "--click":
                {
                    var (frame, target) = FramePair(Value(), a);
                    o.Clicks.Add((frame, target));
                    break;
                }
                case "--key":
                {
                    var (frame, name) = FramePair(Value(), a);
                    if (!Enum.TryParse<Key>(name, ignoreCase: true, out var key) || key == Key.None)
                        throw new UsageException($"--key: unknown key '{name}'");
                    o.Keys.Add((frame, key));
                    break;
                }
                case "--type":
                {
                    var (frame, text) = FramePair(Value(), a);
                    o.Texts.Add((frame, text));
                    break;
                }
                default:
                    throw new UsageException($"Unknown option '{a}'");
            }
        }
        if (o.ScreenshotPath is not null && o.Frames is null && o.ScriptPath is null) throw new UsageException("--screenshot needs --frames or --script");
        return o;
    }

    private static int PositiveInt(string v, string option) =>
        int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n : throw new UsageException($"{option} wants a positive whole number, not '{v}'");

    private static (int, string) FramePair(string v, string option)
    {
        int colon = v.IndexOf(':');
        if (colon <= 0 || colon == v.Length - 1) throw new UsageException($"{option} wants FRAME:VALUE, not '{v}'");
        return (PositiveInt(v[..colon], option), v[(colon + 1)..]);
    }
}
