/*
 * Runs short scripts through ScriptParser and ScriptRunner on a headless host, and checks
 * separately what the parser alone accepts and refuses. A test that runs a script writes it to a
 * temporary folder, builds the host, puts a TinyScene on the host's context and only then creates
 * the runner. That scene is also installed as the static ErrorHandler.Presenter, so Dispose has to
 * put the earlier presenter back. Shots land in the same folder, where the tests read them before
 * it is deleted.
 */
using Zarne.Client.Scripting;
using Zarne.Engine.Hosting;

namespace Zarne.EndToEnd.Tests.Scripting;

/// <summary>Small scripts against a tiny scene: the exit code each run gives and the line and reason of a failure.</summary>
public sealed class ScriptRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each theory row gets its own folder and
    /// finds no shots left by another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-script-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Read when the instance is built, before a test body replaces the presenter, so this is the
    /// value Dispose restores.
    /// </summary>
    private readonly IErrorDialogPresenter? _previous = ErrorHandler.Presenter;

    /// <summary>
    /// Each row is a script, its exit code and the start of the failure message, left empty for
    /// code 0. The number after wait, click, click-through or dismiss is a time-out in seconds, but
    /// after hold it is how long the finger stays down: hold Canvas/NoSuchButton 1 therefore still
    /// reports a wait of 30 s for its target. The long press of the scene falls between the 0.2 s
    /// and 0.6 s of the hold rows.
    /// </summary>
    public static TheoryData<string, int, string> Runs => new()
    {
        // A wait that times out names the target and its time-out.
        { "wait \"Nowhere\" 1", 3, "line 1: wait \"Nowhere\" 1: \"Nowhere\" not visible within 1 s: no text shows it" },
        { "wait \"Later\" 3\nexpect \"Later\"", 0, "" },
        { "expect \"Later\"", 3, "line 1: expect \"Later\": \"Later\" is not visible: no text shows it" },
        // A click by text and by path reach the button under them.
        { "click \"Go\"\nexpect \"Clicked\"", 0, "" },
        { "click Canvas/GoButton\nexpect \"Clicked\"", 0, "" },
        { "click Canvas/NoSuchButton 1", 3,
            "line 1: click Canvas/NoSuchButton 1: Canvas/NoSuchButton not tappable within 1 s: Node not found: 'Canvas/NoSuchButton'" },
        // A "**" in a path stands for any run of nodes, none included; a pattern that names nothing says so.
        { "click Canvas/**/GoButton\nexpect \"Clicked\"", 0, "" },
        { "click **/Canvas/**/Label\nexpect \"Clicked\"", 0, "" },
        { "click-through Canvas/**/StoryButton\nexpect \"Story done\"", 0, "" },
        { "click Canvas/**/NoSuchButton 1", 3,
            "line 1: click Canvas/**/NoSuchButton 1: Canvas/**/NoSuchButton not tappable within 1 s: no node matches it" },
        { "click Canvas/**/LateLabel 0.5", 3,
            "line 1: click Canvas/**/LateLabel 0.5: Canvas/**/LateLabel not tappable within 0.5 s: Canvas/LateLabel: the node is not active" },
        // A tap waits for a cover over its target to go, rather than tapping the cover.
        { "click \"Cover\"\nclick \"Go\" 1", 3, "line 2: click \"Go\" 1: \"Go\" not tappable within 1 s: it is covered by Canvas/Backdrop" },
        // A click-through taps until its target has gone; one that never comes fails as a click does.
        { "click-through Canvas/StoryButton\nexpect \"Story done\"", 0, "" },
        { "click-through \"Go\" 1", 3, "line 1: click-through \"Go\" 1: \"Go\" still there after 1 s of taps" },
        { "click-through Canvas/NoSuchButton 1", 3, "line 1: click-through Canvas/NoSuchButton 1: Canvas/NoSuchButton not tappable within 1 s" },
        // A dismiss taps a target that comes, and goes on without one that does not or is covered.
        { "dismiss \"Go\"\nexpect \"Clicked\"", 0, "" },
        { "dismiss Canvas/NoSuchButton 0.5\nclick \"Go\"\nexpect \"Clicked\"", 0, "" },
        { "click \"Cover\"\ndismiss \"Go\" 0.5\nexpect \"Clicked\"", 3, "line 3: expect \"Clicked\": \"Clicked\" is not visible" },
        // A hold keeps the finger down: past the long press it opens what a long press opens and lets go after;
        // a hold shorter than the long press opens nothing.
        { "hold \"Hold\" 0.6\nexpect \"Let go\"", 0, "" },
        { "hold \"Hold\" 0.2\nexpect \"Held\"", 3, "line 2: expect \"Held\": \"Held\" is not visible" },
        { "hold \"Hold\" 0.2\nexpect \"Let go\"", 3, "line 2: expect \"Let go\": \"Let go\" is not visible" },
        { "hold Canvas/NoSuchButton 1", 3, "line 1: hold Canvas/NoSuchButton 1: Canvas/NoSuchButton not tappable within 30 s" },
        // The first match in drawing order wins; #2 takes the second.
        { "click \"Item\"\nexpect \"First\"", 0, "" },
        { "click \"Item\"#2\nexpect \"Second\"", 0, "" },
        { "# only two\nclick \"Item\"#3 1", 3, "line 2: click \"Item\"#3 1: \"Item\"#3 not tappable within 1 s: only 2 texts show it" },
        // An error dialog the script does not expect fails it at the step that was running.
        { "click \"Break\"\nexpect \"Go\"", 3, $"line 1: click \"Break\": an error dialog opened: \"{TinyScene.DialogTitle}\": {TinyScene.DialogMessage}" },
        { "click \"Late\"\nframes 120", 3, $"line 2: frames 120: an error dialog opened: \"{TinyScene.DialogTitle}\"" },
        // ...unless the next step expects its text (the step in progress ends when it opens), or a step waits for it.
        { $"click \"Break\"\nexpect \"{TinyScene.DialogTitle}\"", 0, "" },
        { $"click \"Late\"\nframes 600\nexpect \"{TinyScene.DialogMessage}\"", 0, "" },
        { $"click \"Late\"\nwait \"{TinyScene.DialogTitle}\"\nexpect \"{TinyScene.DialogMessage}\"", 0, "" },
        { "click \"Late\"\nframes 600\nexpect \"Another dialog\"", 3, $"line 2: frames 600: an error dialog opened: \"{TinyScene.DialogTitle}\"" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_script_gives_its_exit_code_and_says_where_and_why_it_failed(string script, int exitCode, string message)
    {
        var path = Write(script);
        // Declared before the runner, so it is disposed after it and the runner never outlives its
        // host.
        using var host = new HeadlessHost();
        // The scene needs the host's context, and it must be the presenter before the run for the
        // error dialog rows to open their dialog in it.
        ErrorHandler.Presenter = new TinyScene(host.Context);
        using var runner = new ScriptRunner(new HeadlessScriptHost(host), path);

        var result = runner.Run(ScriptParser.ParseFile(path));

        Assert.Equal(exitCode, ScriptRun.ExitCode(result));
        // A run that succeeds has no failed step, message or shot to check.
        if (exitCode == 0) return;
        // Only the start is compared, so a row may stop before the detailed reason, as the one
        // ending in "Clicked" is not visible does.
        Assert.StartsWith(message, result.Message);
        // The failure's shot lies beside the script (the headless host writes what the frame drew).
        Assert.Equal(Path.Combine(_folder, $"run-failed-line{result.FailedStep!.Line}.txt"), result.ShotPath);
        // The button's label path in the text shows that the shot holds the drawn scene and is not
        // just an empty file.
        Assert.Contains("Canvas/GoButton/Label", File.ReadAllText(result.ShotPath!));
    }

    [Fact]
    public void A_shot_is_saved_beside_the_script_and_a_failure_s_shot_beside_the_script_s_shots()
    {
        var path = Write("shot shots/first.png\nwait \"Nowhere\" 0.5");
        using var host = new HeadlessHost();
        ErrorHandler.Presenter = new TinyScene(host.Context);
        using var runner = new ScriptRunner(new HeadlessScriptHost(host), path);

        var result = runner.Run(ScriptParser.ParseFile(path));

        // A relative shot path is resolved against the script's folder, and the headless host
        // writes .txt where the script asked for .png.
        Assert.True(File.Exists(Path.Combine(_folder, "shots", "first.txt")));
        // After a shot into shots/, the failure's shot goes there too; without one it would lie
        // directly beside the script, as the theory above expects.
        Assert.Equal(Path.Combine(_folder, "shots", "run-failed-line2.txt"), result.ShotPath);
    }

    [Fact]
    public void A_hold_s_shot_is_taken_while_the_finger_is_still_down()
    {
        // 0.6 s is past the long press, so Held shows while the finger is down and Let go after it
        // lifts. The expect step then proves that the release came after the shot.
        var path = Write("hold \"Hold\" 0.6 shots/held.png\nexpect \"Let go\"");
        using var host = new HeadlessHost();
        ErrorHandler.Presenter = new TinyScene(host.Context);
        using var runner = new ScriptRunner(new HeadlessScriptHost(host), path);

        var result = runner.Run(ScriptParser.ParseFile(path));

        Assert.True(result.Succeeded, result.Message);
        var shot = File.ReadAllText(Path.Combine(_folder, "shots", "held.txt"));
        Assert.Contains("Held", shot);
        Assert.DoesNotContain("Let go", shot);
    }

    public static TheoryData<string, int, string> BadScripts => new()
    {
        { "wait", 1, "wait: wants TARGET [SECONDS]" },
        { "click-through", 1, "click-through: wants TARGET [SECONDS]" },
        { "dismiss \"Go\" 0", 1, "the seconds must be more than 0" },
        { "# fine\nclick \"Go", 2, "a quoted text is not closed" },
        { "click \"Go\"#0", 1, "#N after a text wants a whole number from 1" },
        { "key Escape\nkey Elsewhere", 2, "key: unknown key 'Elsewhere'" },
        { "frames 0", 1, "frames: '0' is not a positive whole number" },
        { "wait \"Go\" soon", 1, "wait: 'soon' is not a number" },
        { "shot out.jpg", 1, "shot: the file must end in .png" },
        { "tap \"Go\"", 1, "unknown step 'tap'" },
        { "hold \"Hold\"", 1, "hold: wants TARGET SECONDS [FILE.png]" },
        { "hold \"Hold\" 0", 1, "hold: the seconds must be more than 0" },
        { "hold \"Hold\" 1 held.jpg", 1, "hold: the file must end in .png" },
        { "type Go", 1, "type: the text goes in double quotes" },
        { "wheel \"Go\"", 1, "wheel: wants TARGET NOTCHES" },
        { "wheel \"Go\" far", 1, "wheel: 'far' is not a number" },
        { "page", 1, "page: wants PAGETYPE [KEY=VALUE]..." },
        { "page Nowhere", 1, "page: unknown page type 'Nowhere'" },
        { "page 46", 1, "page: unknown page type '46'" },
        { "page UseItemList view_mode", 1, "page: 'view_mode' is not KEY=VALUE" },
        { "page UseItemList view_mode=UseItemListMode.Sideways", 1, "UseItemListMode has no member 'Sideways'" },
        { "page \"UseItemList\"", 1, "page: the page type and data go without quotes" },
        { "memory", 1, "memory: wants LABEL" },
        { "memory after battle", 1, "memory: wants LABEL" },
    };

    [Theory]
    [MemberData(nameof(BadScripts))]
    public void A_line_that_is_not_a_step_is_refused_with_its_number(string script, int line, string message)
    {
        // Parsing throws before anything could run, so no host or scene is needed here.
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.Parse(script, "bad.script"));
        Assert.Equal(line, e.Line);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Comments_escapes_and_the_second_match_read_as_written()
    {
        // Once C# has read the escapes, the script has eight lines: a comment, a blank one and six
        // steps. In the click line, #2 touching the closing quote picks the second match, while
        // the # after the spaces starts a comment.
        var steps = ScriptParser.Parse("# a comment\n\nclick \"say \\\"hi\\\"\"#2  # tap it\ndrag Canvas/List 0 -200\n" +
            "wheel Canvas/List -3\nkey escape\ntype \"ab c\"\nwait Canvas/Go 2.5");

        Assert.Equal([3, 4, 5, 6, 7, 8], steps.Select(s => s.Line));
        Assert.Equal(ScriptTarget.OfText("say \"hi\"", 2), steps[0].Target);
        // Drag takes its horizontal distance first, then the vertical one.
        Assert.Equal((ScriptTarget.OfPath("Canvas/List"), 0f, -200f), (steps[1].Target, steps[1].DeltaX, steps[1].DeltaY));
        // Wheel has no field of its own for notches; they travel in DeltaY.
        Assert.Equal((ScriptStepKind.Wheel, -3f), (steps[2].Kind, steps[2].DeltaY));
        // Key names ignore case: the script says escape.
        Assert.Equal(Zarne.Engine.Input.Key.Escape, steps[3].Key);
        Assert.Equal("ab c", steps[4].Text);
        Assert.Equal(2.5, steps[5].Seconds);
    }

    [Fact]
    public void A_page_step_reads_its_type_and_typed_data()
    {
        // The parser types each value by its look: Type.Member, true or false, a whole number,
        // else text. It keeps keys as written and does not check them against the page's record;
        // ScriptPageRequest does that later.
        var step = ScriptParser.Parse("page UseItemList view_mode=UseItemListMode.BoostWeapon display_flag=true count=-3 name=x.y off=false")[0];

        Assert.Equal((ScriptStepKind.Page, Zarne.Home.PageType.UseItemList), (step.Kind, step.Page));
        Assert.Equal(Zarne.Home.Item.UseItemListMode.BoostWeapon, step.Data!["view_mode"]);
        Assert.Equal(true, step.Data["display_flag"]);
        Assert.Equal(-3, step.Data["count"]);
        // A dot alone does not make an enum value: x is no known type, so x.y stays text, whereas
        // an unknown member of UseItemListMode is refused.
        Assert.Equal("x.y", step.Data["name"]);
        Assert.Equal(false, step.Data["off"]);
        // A page step without data has null here, not an empty dictionary.
        Assert.Null(ScriptParser.Parse("page Top")[0].Data);
    }

    [Fact]
    public void A_memory_step_reads_the_process_and_what_the_engine_holds_in_a_line_that_reads_back()
    {
        // The click between the two readings shows that they are kept in script order among other
        // steps.
        var path = Write("memory before\nclick \"Go\"\nmemory after");
        using var host = new HeadlessHost();
        ErrorHandler.Presenter = new TinyScene(host.Context);
        using var runner = new ScriptRunner(new HeadlessScriptHost(host), path);

        var result = runner.Run(ScriptParser.ParseFile(path));

        Assert.True(result.Succeeded, result.Message);
        Assert.Equal(["before", "after"], runner.MemoryReadings.Select(r => r.Label));
        var after = runner.MemoryReadings[1];
        Assert.True(after.WorkingSet > 0 && after.ManagedHeap > 0 && after.ManagedCommitted >= after.ManagedHeap / 2);
        // The reading is the script's last step, so the live counts of the host, still undisposed,
        // can be compared with it.
        Assert.Equal(host.Context.Textures.LiveCount, after.Textures);
        Assert.Equal(host.Context.LiveBehaviourCount, after.Behaviours);

        // The time and level in front imitate a log line, so the reader has to find the reading
        // behind them.
        var back = MemoryReading.TryParse("12:00:01 INFO " + after.ToLogLine());
        Assert.NotNull(back);
        // 104,857 bytes after whole-number division: how far a size may drift when written to the
        // log line and read back.
        const long tenthOfMiB = 1024 * 1024 / 10;
        // Sizes are zeroed on both sides so that record equality compares the remaining members
        // exactly; the sizes checked below get a tolerance instead. A new size member that loses
        // precision in the log line must be zeroed here as well.
        Assert.Equal(after with { WorkingSet = 0, PrivateBytes = 0, ManagedHeap = 0, ManagedCommitted = 0, TextureBytes = 0, Native = default },
            back with { WorkingSet = 0, PrivateBytes = 0, ManagedHeap = 0, ManagedCommitted = 0, TextureBytes = 0, Native = default });
        Assert.InRange(back.WorkingSet, after.WorkingSet - tenthOfMiB, after.WorkingSet + tenthOfMiB);
        Assert.InRange(back.ManagedHeap, after.ManagedHeap - tenthOfMiB, after.ManagedHeap + tenthOfMiB);
        // A count, not a size, so it must come back exactly.
        Assert.Equal(after.Native.JitMethods, back.Native.JitMethods);
        Assert.InRange(back.Native.RuntimeCode, after.Native.RuntimeCode - tenthOfMiB, after.Native.RuntimeCode + tenthOfMiB);
        Assert.InRange(back.Native.MallocFree, after.Native.MallocFree - tenthOfMiB, after.Native.MallocFree + tenthOfMiB);
        Assert.True(after.Native.JitMethods > 0);
        if (OperatingSystem.IsLinux())
        {
            // the native parts are pieces of what is resident, and the allocator's free part is part of what it holds
            Assert.True(after.Native.RuntimeCode > 0 && after.Native.MappedFiles > 0);
            Assert.True(after.Native.RuntimeCode + after.Native.MappedFiles < after.WorkingSet);
            Assert.InRange(after.Native.MallocFree, 0, after.Native.MallocHeld);
            Assert.True(after.Native.MallocHeld > 0);
        }
        // A line that merely mentions a memory step is not a reading.
        Assert.Null(MemoryReading.TryParse("Script: line 1 done: memory before"));
        // With the right prefix but no readable sizes, the result is null rather than an
        // exception.
        Assert.Null(MemoryReading.TryParse(MemoryReading.LogPrefix + "before | working set lots"));
    }

    private string Write(string script)
    {
        // Must come first, because WriteAllText does not create missing folders.
        Directory.CreateDirectory(_folder);
        // The run in the expected names such as run-failed-line2.txt comes from this file name.
        var path = Path.Combine(_folder, "run.script");
        File.WriteAllText(path, script);
        return path;
    }

    public void Dispose()
    {
        // Done before the delete, so that a delete that throws cannot leave this test's scene
        // installed for later tests.
        ErrorHandler.Presenter = _previous;
        // Tests that only parse never create the folder, and the DirectoryNotFoundException this
        // raises is an IOException, so it is swallowed here. So is a file still in use, which
        // leaves the folder in the temp directory.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
