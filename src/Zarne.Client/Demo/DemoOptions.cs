using System.Globalization;

namespace Zarne.Client.Demo;

/// <summary>The demo's command-line options: "--show-error CODE" opens the dialog of an error code.</summary>
public sealed record DemoOptions(int? ShowErrorCode)
{
    public static DemoOptions Parse(IReadOnlyList<string> args)
    {
        int? code = null;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] != "--show-error") continue;
            if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                throw new ArgumentException("--show-error needs an error code, for example --show-error 8000");
            code = value;
            i++;
        }
        return new DemoOptions(code);
    }
}
