using System.Numerics;
using Zarne.Engine;
using Zarne.Home;
using Zarne.Navigation;

namespace Zarne.Client.Scripting;

/// <summary>
/// Runs the steps of a play script on a host, frame by frame. Any error dialog that opens fails the
/// script, unless the step waits for or clicks that dialog's text, or the next step expects it; a
/// failure saves a shot beside the script's own shots.
/// </summary>
public sealed partial class ScriptRunner : IDisposable
{
    /// <summary>How long an expected dialog may take to show its text before the <c>expect</c> looks.</summary>
    public const double DialogOpeningSeconds = 2;

    private const int DragSteps = 10;
    /// <summary>Frames between two taps of a click-through, so each tap lands on what the last one brought.</summary>
    private const int ClickThroughPause = 10;
    private static readonly Vector2 Layout = new(1334, 750);

    private readonly IScriptHost _host;
    private readonly string _shotDirectory;
    private readonly string _name;
    private readonly DrawnFrame _drawn;
    private readonly ScriptTargetFinder _finder;
    private readonly ErrorDialogWatch _dialogs = new();
    private IReadOnlyList<ScriptStep> _steps = [];
    private int _current;
    private bool _interrupted;
    private bool _drawnOnce;
    private ErrorDialogOpening? _allowedDialog;
    private string? _failure;
    private readonly List<MemoryReading> _memory = [];

    /// <param name="scriptPath">The script's file: its shots and a failure's shot are saved beside it.</param>
    public ScriptRunner(IScriptHost host, string scriptPath)
    {
        _host = host;
        _name = Path.GetFileNameWithoutExtension(scriptPath);
        _shotDirectory = Path.GetDirectoryName(Path.GetFullPath(scriptPath))!;
        _drawn = new DrawnFrame(host.Context);
        _finder = new ScriptTargetFinder(host.Context, _drawn);
        _dialogs.Attach();
    }

    /// <summary>What the last frame drew.</summary>
    public DrawnFrame Drawn => _drawn;

    /// <summary>The readings of the memory steps run so far, in order.</summary>
    public IReadOnlyList<MemoryReading> MemoryReadings => _memory;

    public ScriptResult Run(IReadOnlyList<ScriptStep> steps)
    {
        _steps = steps;
        // "Visible now" reads a drawn frame: a script starts on one.
        if (!_drawnOnce && steps.Count > 0)
        {
            _current = 0;
            if (!Frame() && _failure is { } early) return Fail(steps[0], early);
        }
        for (_current = 0; _current < steps.Count; _current++)
        {
            var step = steps[_current];
            _interrupted = false;
            _failure = null;
            string? why = Execute(step);
            why ??= _failure;
            if (why is not null) return Fail(step, why);
            Log.Info($"Script: line {step.Line} done: {step.Source}");
        }
        return ScriptResult.Passed;
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, watching for error dialogs as the steps do;
    /// gives why it stopped, or null.
    /// </summary>
    public string? RunUntil(Func<bool> condition, double seconds, string what)
    {
        _steps = [];
        _current = 0;
        _failure = null;
        _interrupted = false;
        double waited = 0;
        while (!condition())
        {
            if (waited >= seconds) return $"{what} not reached within {seconds:0.##} s";
            if (!Frame()) return _failure;
            waited += _host.Context.Time.UnscaledDeltaTime;
        }
        return null;
    }

    private string? Execute(ScriptStep step)
    {
        switch (step.Kind)
        {
            case ScriptStepKind.Wait:
                return WaitFor(step.Target!, step.Seconds, needsTap: false, out _);
            case ScriptStepKind.Click:
            {
                var why = WaitFor(step.Target!, step.Seconds, needsTap: true, out var found);
                if (why is not null || found is null) return why;
                var p = found.Value.Centre;
                return Press(p, p, 0);
            }
            case ScriptStepKind.ClickThrough:
                return ClickThrough(step.Target!, step.Seconds);
            case ScriptStepKind.Dismiss:
                return Dismiss(step.Target!, step.Seconds);
            case ScriptStepKind.Drag:
            {
                var why = WaitFor(step.Target!, ScriptParser.DefaultWaitSeconds, needsTap: true, out var found);
                if (why is not null || found is null) return why;
                var scale = _host.Context.ScreenSize / Layout;
                var from = found.Value.Centre;
                return Press(from, from + new Vector2(step.DeltaX * scale.X, -step.DeltaY * scale.Y), DragSteps);
            }
            case ScriptStepKind.Hold:
                return Hold(step);
            case ScriptStepKind.Wheel:
            {
                var why = WaitFor(step.Target!, ScriptParser.DefaultWaitSeconds, needsTap: true, out var found);
                if (why is not null || found is null) return why;
                _host.SetPointer(found.Value.Centre, held: false);
                if (!Frame()) return _failure;
                _host.Scroll(new Vector2(0, step.DeltaY));
                Frame();
                return _failure;
            }
            case ScriptStepKind.Key:
                _host.SetKey(step.Key, true);
                if (!Frame()) { _host.SetKey(step.Key, false); return _failure; }
                _host.SetKey(step.Key, false);
                Frame();
                return _failure;
            case ScriptStepKind.Type:
                _host.Type(step.Text);
                Frame();
                return _failure;
            case ScriptStepKind.Frames:
                for (int i = 0; i < step.Count && !_interrupted; i++)
                    if (!Frame()) return _failure;
                return null;
            case ScriptStepKind.Shot:
                _host.SaveShot(ShotPath(step.Text), _drawn);
                return null;
            case ScriptStepKind.Memory:
            {
                var reading = MemoryReading.Take(step.Text, _host.Context);
                _memory.Add(reading);
                Log.Info(reading.ToLogLine());
                return null;
            }
            case ScriptStepKind.Expect:
                return Expect(step.Target!);
            case ScriptStepKind.Page:
                return OpenPage(step);
            default:
                throw new ArgumentOutOfRangeException(nameof(step), step.Kind, null);
        }
    }

    // Through the navigator the game's own jumps use, so the page opens as from a button.
    private string? OpenPage(ScriptStep step)
    {
        var navigator = Zarne.Navigation.Navigator.Current;
        if (!navigator.IsConnected(Zarne.Navigation.Destinations.HomePage)) return "no home scene is open to show a page";
        PageRequest request;
        try
        {
            request = ScriptPageRequest.For(step.Page, step.Data);
        }
        catch (FormatException e)
        {
            return "page: " + e.Message;
        }
        // The page's own words for a request it cannot read come before the error dialog's.
        Exception? refused = null;
        using var refusals = HomePresenter.Instance?.OnOpeningRefused.Subscribe(e => refused ??= e);
        try
        {
            navigator.OpenPage(request);
            Frame();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            refused ??= e;
        }
        return refused is null ? _failure : refused.Message;
    }

    private string ShotPath(string file) => Path.IsPathRooted(file) ? file : Path.Combine(_shotDirectory, file);

    private ScriptResult Fail(ScriptStep step, string why)
    {
        string? shot = null;
        try
        {
            shot = _host.SaveShot(FailureShotPath(step), _drawn);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why += $" (no shot: {e.Message})";
        }
        return new ScriptResult(step, why, shot);
    }

    // Beside the script's own shots: in the folder of its first shot step, or the script's folder.
    private string FailureShotPath(ScriptStep failed)
    {
        var firstShot = _steps.FirstOrDefault(s => s.Kind == ScriptStepKind.Shot);
        var folder = firstShot is null ? _shotDirectory : Path.GetDirectoryName(ShotPath(firstShot.Text))!;
        return Path.Combine(folder, $"{_name}-failed-line{failed.Line}.png");
    }

    public void Dispose()
    {
        _dialogs.Dispose();
        _drawn.Dispose();
    }
}
