/*
 * Plays short scripts against TinyScene in a real RaylibHost window, then checks the result and
 * the PNG files left beside the script. Run writes the script to a folder of this test's own,
 * installs the scene as the process-wide error presenter and plays the parsed script to its end.
 * Dispose puts the earlier presenter back and deletes the folder.
 */
using Zarne.Client.Scripting;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;

namespace Zarne.EndToEnd.Tests.Scripting;

/// <summary>A script in a real window: input laid over the device's, PNG shots, and --frames as a hard cap.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowScriptTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-window-script-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Read before Run replaces the static presenter, so Dispose can give it back to later tests.
    /// </summary>
    private readonly IErrorDialogPresenter? _previous = ErrorHandler.Presenter;

    private (ScriptResult Result, string Script) Run(string script, int? frameCap)
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "window.script");
        File.WriteAllText(path, script);
        using var host = new RaylibHost(new RaylibHostOptions { Width = 667, Height = 375, Resizable = false, TargetFrameRate = 0 });
        ErrorHandler.Presenter = new TinyScene(host.Context);
        using var runner = new ScriptRunner(new WindowScriptHost(host, frameCap), path);
        return (runner.Run(ScriptParser.ParseFile(path)), path);
    }

    [WindowFact]
    public void A_click_by_text_reaches_its_button_and_a_shot_is_a_png_of_the_window()
    {
        // "#2" picks the second of the two buttons labelled "Item": its tap writes "Second", where
        // the first would write "First".
        var (result, _) = Run("click \"Item\"#2\nexpect \"Second\"\nshot done.png", frameCap: null);

        Assert.True(result.Succeeded, result.Message);
        var shot = ImageDecoder.Decode(File.ReadAllBytes(Path.Combine(_folder, "done.png")), "done.png");
        Assert.Equal((667, 375), (shot.Width, shot.Height));
    }

    [WindowFact]
    public void The_frame_cap_ends_a_script_as_a_failure_with_a_shot()
    {
        var (result, _) = Run("wait \"Nowhere\" 60", frameCap: 20);

        Assert.Equal(ScriptRun.Failed, ScriptRun.ExitCode(result));
        // The message is cut before " (shot", so only the reason is compared and not the shot's
        // details.
        Assert.Equal("line 1: wait \"Nowhere\" 60: the --frames cap of 20 frames was reached", result.Message[..result.Message.IndexOf(" (shot",
            StringComparison.Ordinal)]);
        Assert.True(File.Exists(Path.Combine(_folder, "window-failed-line1.png")));
    }

    public void Dispose()
    {
        ErrorHandler.Presenter = _previous;
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
