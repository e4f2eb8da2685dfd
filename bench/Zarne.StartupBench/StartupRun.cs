using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zarne.StartupBench;

/// <summary>One timed client process: its log lines stamped as they arrive, read for the milestones.</summary>
public static class StartupRun
{
    public const string FreshDeviceScript = """
        wait "タップしてスタート" 60
        click "タップしてスタート"
        click "OK" 60
        wait "ログインボーナス" 120
        click-through Default/UIArea/LoginBonusUI/AdvRoot/AdvView/NextButton 60
        click Default/UIArea/GachaAdvertising/NextButton 60
        click Default/UIArea/GachaAdvertising/NextButton 60
        wait "プレゼント" 60
        """;

    // The stand-in keeps the player and hands out the login bonus once a day, so a known device goes
    // straight to the top page; it keeps its cipher pair and drawn assets, so the stored master data holds.
    public const string KnownDeviceScript = """
        wait "タップしてスタート" 60
        click "タップしてスタート"
        wait "プレゼント" 60
        """;

    /// <summary>Log lines whose first appearance marks a phase of the start.</summary>
    public static readonly (string Name, string Line)[] Marks =
    [
        ("embedded stand-in started", "Embedded stand-in runs at"),
        ("window and audio device opened", "Audio: "),
        ("first frame shown", "Window: first frame shown"),
        ("title opening animation started", "Title: opening animation started"),
        ("registration check answered", "POST regist/check"),
        ("master data version answered", "MasterVersion "),
        ("first player records answered", "POST load/split"),
        ("game services signed in (title scene next)", "desktop-player"),
        ("title interactive (script line 1)", "Script: line 1 done"),
        ("title tapped (script line 2)", "Script: line 2 done"),
        ("home index answered", "POST mypage/index"),
        ("switch to the home scene started", "Scene: switch to Home started"),
        ("collected and unloaded before home", "Scene: collected and unloaded before Home"),
        ("title scene unloaded", "Scene: Title unloaded"),
        ("home scene built", "Scene: Home built"),
        ("home scene loaded", "Scene: Home loaded"),
        ("collected after the home scene's load", "Scene: collected after Home"),
        ("home scene initialized", "Scene: Home initialized"),
        ("home top shown (script line 3)", "Script: line 3 done"),
    ];

    public sealed record Result(int ExitCode, double Total, double Title, double Home, Dictionary<string, double> MarkTimes);

    public static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zarne.sln"))) return dir.FullName;
        throw new InvalidOperationException("Run from inside the repository");
    }

    /// <summary>The bare Raylib program, published as the client is.</summary>
    public static string PublishBare(string root)
    {
        var project = Path.Combine(root, "bench", "Zarne.BareStartup", "Zarne.BareStartup.csproj");
        var output = Path.Combine(root, "bench", "Zarne.StartupBench", "bin", "bare-startup");
        Dotnet("publish", "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "-v", "q", "--nologo", "-o", output, project);
        return Path.Combine(output, "Zarne.BareStartup.dll");
    }

    /// <summary>One run of the bare program: when its first frame's line arrived, in ms from its process start.</summary>
    public static (int ExitCode, double FirstFrame) RunBare(string bare, string font)
    {
        var info = new ProcessStartInfo("dotnet", [bare, font]) { RedirectStandardOutput = true, WorkingDirectory = Path.GetDirectoryName(bare)! };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var shown = double.NaN;
        for (var line = process.StandardOutput.ReadLine(); line is not null; line = process.StandardOutput.ReadLine())
        {
            if (double.IsNaN(shown) && line.StartsWith("Bare: first frame shown", StringComparison.Ordinal)) shown = clock.Elapsed.TotalMilliseconds;
        }
        process.WaitForExit();
        return (process.ExitCode, shown);
    }

    public static string BuildClient(string root)
    {
        var project = Path.Combine(root, "src", "Zarne.Client", "Zarne.Client.csproj");
        Dotnet("build", "-c", "Release", "-v", "q", "--nologo", project);
        return Path.Combine(root, "src", "Zarne.Client", "bin", "Release", "net10.0", "Zarne.Client.dll");
    }

    /// <summary>The client as it ships: published for this machine, compiled ahead of time.</summary>
    /// <param name="folder">the folder under the start-up bench's bin, one per bench so two can run at once</param>
    public static string PublishClient(string root, string folder = "published-client")
    {
        var project = Path.Combine(root, "src", "Zarne.Client", "Zarne.Client.csproj");
        var output = Path.Combine(root, "bench", "Zarne.StartupBench", "bin", folder);
        Dotnet("publish", "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "-v", "q", "--nologo", "-o", output, project);
        return Path.Combine(output, "Zarne.Client.dll");
    }

    private static void Dotnet(params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"dotnet {arguments[0]} of the client failed:\n{output}");
    }

    // The player starts with the tutorial behind it, as the walks do: the start-up is measured, not the tutorial.
    public static Result Run(string client, string device, string script)
    {
        var scriptFile = Path.Combine(device, "start.script");
        File.WriteAllText(scriptFile, script);
        var info = new ProcessStartInfo("dotnet", [client, "--data-dir", Path.Combine(device, "data"), "--tutorial-ended", "--log", "--script", scriptFile])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = Path.GetDirectoryName(client)!,
        };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var marks = new Dictionary<string, double>();
        void OnLine(string? line)
        {
            if (line is null) return;
            var at = clock.Elapsed.TotalMilliseconds;
            lock (marks)
            {
                foreach (var (name, text) in Marks)
                    if (!marks.ContainsKey(name) && line.Contains(text, StringComparison.Ordinal)) marks[name] = at;
            }
        }
        process.ErrorDataReceived += (_, e) => OnLine(e.Data);
        process.OutputDataReceived += (_, e) => OnLine(e.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        process.WaitForExit();
        var total = clock.Elapsed.TotalMilliseconds;
        double Mark(string text)
        {
            lock (marks) return marks.TryGetValue(text, out var v) ? v : double.NaN;
        }
        return new Result(process.ExitCode, total, Mark("title interactive (script line 1)"), Mark("home top shown (script line 3)"), marks);
    }
}
