using System.Globalization;

namespace Zarne.Client.Demo;

/// <summary>
/// The demo's command-line options, taken out before the client's own: "--scene demo" opens the
/// demo scene and "--show-error CODE" opens the dialog of an error code over it.
/// </summary>
public sealed record DemoOptions(bool Enabled, int? ShowErrorCode)
{
    /// <summary>Lines that follow the client's usage text (it ends without a line break).</summary>
    public const string Usage = """

          --scene demo           open the core demo (canvas layers, loading overlays, fade, page transition)
          --show-error CODE      with --scene demo: open the dialog of an error code (for example 8000)
        """;

    /// <summary>Takes the demo options out of <paramref name="args"/>; <paramref name="rest"/> is what is left for the client.</summary>
    public static DemoOptions Extract(IReadOnlyList<string> args, out List<string> rest)
    {
        rest = new List<string>();
        bool enabled = false;
        int? code = null;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--scene":
                    if (i + 1 >= args.Count) throw new UsageException("--scene needs a scene name");
                    string scene = args[i + 1];
                    if (!string.Equals(scene, "demo", StringComparison.OrdinalIgnoreCase))
                    {
                        // Another scene: the client's own options take it.
                        rest.Add(args[i]);
                        rest.Add(scene);
                        i++;
                        break;
                    }
                    i++;
                    enabled = true;
                    break;
                case "--show-error":
                    if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                        throw new UsageException("--show-error needs an error code, for example --show-error 8000");
                    code = value;
                    i++;
                    break;
                default:
                    rest.Add(args[i]);
                    break;
            }
        }
        if (code is not null && !enabled) throw new UsageException("--show-error needs --scene demo");
        return new DemoOptions(enabled, code);
    }
}
