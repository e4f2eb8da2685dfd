using Zarne.Engine.Hosting;

namespace Zarne.Client.Scripting;

/// <summary>The client's <c>--script FILE</c>: the script's steps on the window, and the run's exit code.</summary>
public static class ScriptRun
{
    public const int Failed = 3;

    public static int ExitCode(ScriptResult result) => result.Succeeded ? 0 : Failed;

    /// <summary>0 at the script's end; 3 at a failed step (printed with its line, step and why); 2 for a script that does not read.</summary>
    public static int Run(ClientOptions options, RaylibHost host)
    {
        var path = options.ScriptPath!;
        IReadOnlyList<ScriptStep> steps;
        try
        {
            steps = ScriptParser.ParseFile(path);
        }
        catch (Exception e) when (e is ScriptSyntaxException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--script: {e.Message}");
            return 2;
        }
        var windowHost = new WindowScriptHost(host, options.Frames);
        ScriptResult result;
        using (var runner = new ScriptRunner(windowHost, path))
            result = runner.Run(steps);
        if (options.ScreenshotPath is { } shot && !host.QuitRequested)
        {
            host.SaveScreenshotOfNextFrame(shot);
            host.RunFrame();
        }
        if (result.Succeeded) Console.WriteLine($"{path}: {result.Message}");
        else Console.Error.WriteLine($"{path}:{result.Message}");
        return ExitCode(result);
    }
}
