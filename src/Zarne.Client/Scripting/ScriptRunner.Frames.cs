using System.Numerics;

namespace Zarne.Client.Scripting;

public sealed partial class ScriptRunner
{
    private string? Expect(ScriptTarget target)
    {
        // A dialog the script expects may still be opening.
        if (_allowedDialog is { } dialog && dialog.Matches(target))
        {
            double waited = 0;
            while (_finder.Find(target, out _) is null && waited < DialogOpeningSeconds)
            {
                if (!Frame()) return _failure;
                waited += _host.Context.Time.UnscaledDeltaTime;
            }
        }
        return _finder.Find(target, out var whyNot) is null ? $"{target} is not visible: {whyNot}" : null;
    }

    private string? WaitFor(ScriptTarget target, double seconds, bool needsTap, out ScriptTargetFinder.Found? found)
    {
        double waited = 0;
        Vector2? before = null;
        while (true)
        {
            string whyNot = "";
            found = _finder.Find(target, out whyNot);
            // A tap waits for the target to stand still (a popup opening, a list sliding in).
            if (found is { } f && (!needsTap || _finder.Reaches(f, out whyNot) && Still(f.Centre, ref before, ref whyNot))) return null;
            if (found is null) before = null;
            if (waited >= seconds) return $"{target} not {(needsTap ? "tappable" : "visible")} within {seconds:0.##} s: {whyNot}";
            if (!Frame())
            {
                found = null;
                return _failure;
            }
            waited += _host.Context.Time.UnscaledDeltaTime;
        }
    }

    /// <summary>
    /// Waits for the target as a click does, then taps it whenever a tap reaches it, a few frames apart as a
    /// player reads, until it is no longer there; the seconds bound the whole step.
    /// </summary>
    private string? ClickThrough(ScriptTarget target, double seconds)
    {
        var time = _host.Context.Time;
        double until = time.UnscaledElapsedTime + seconds;
        var why = WaitFor(target, seconds, needsTap: true, out var found);
        if (why is not null || found is null) return why;
        Vector2? before = found.Value.Centre;
        while (true)
        {
            string whyNot = "";
            if (_finder.Find(target, out _) is not { } f) return null;
            if (_finder.Reaches(f, out whyNot) && Still(f.Centre, ref before, ref whyNot))
            {
                if (Press(f.Centre, f.Centre, 0) is { } failed) return failed;
                for (int i = 0; i < ClickThroughPause; i++)
                    if (!Frame()) return _failure;
                before = null;
            }
            else if (!Frame())
            {
                return _failure;
            }
            if (time.UnscaledElapsedTime >= until) return $"{target} still there after {seconds:0.##} s of taps: {whyNot}";
        }
    }

    /// <summary>Taps the target once if a tap reaches it within the seconds; a target that never comes is no failure.</summary>
    private string? Dismiss(ScriptTarget target, double seconds)
    {
        var why = WaitFor(target, seconds, needsTap: true, out var found);
        // the host stopped or the game failed meanwhile
        if (_failure is not null) return _failure;
        // it never came, or never took a tap: go on, and say so, since the step after it may then wait in vain
        if (why is not null || found is null)
        {
            Zarne.Engine.Log.Info($"Script: {target} not dismissed: {why ?? "not found"}");
            return null;
        }
        return Press(found.Value.Centre, found.Value.Centre, 0);
    }

    private static bool Still(Vector2 centre, ref Vector2? before, ref string whyNot)
    {
        bool still = before is { } b && Vector2.DistanceSquared(b, centre) < 0.25f;
        before = centre;
        if (!still) whyNot = "it is moving";
        return still;
    }

    private string? Press(Vector2 from, Vector2 to, int moves)
    {
        _host.SetPointer(from, false);
        bool going = Frame();
        _host.SetPointer(from, true);
        going = going && Frame();
        for (int i = 1; i <= moves && going; i++)
        {
            _host.SetPointer(Vector2.Lerp(from, to, (float)i / moves), true);
            going = Frame();
        }
        // The button is let go even when the press was cut short.
        _host.SetPointer(to, false);
        if (going) Frame();
        return _failure;
    }

    /// <summary>One frame; false when the script must stop (host stopped, the game threw, an unexpected dialog).</summary>
    private bool Frame()
    {
        _dialogs.Attach();
        _drawnOnce = true;
        if (!_host.RunFrame())
        {
            _failure ??= _host.StopReason;
            return false;
        }
        _dialogs.Attach();
        if (_host.TakeFrameError() is { } error)
        {
            _failure ??= $"the game threw {error.GetType().Name}: {error.Message}";
            return false;
        }
        foreach (var dialog in _dialogs.TakeOpened())
        {
            var step = _current < _steps.Count ? _steps[_current] : null;
            var next = _current + 1 < _steps.Count ? _steps[_current + 1] : null;
            if (step?.Target is { } own && step.Kind is ScriptStepKind.Wait or ScriptStepKind.Click or ScriptStepKind.Dismiss && dialog.Matches(own))
            {
                _allowedDialog = dialog;
                continue;
            }
            if (next is { Kind: ScriptStepKind.Expect, Target: { } expected } && dialog.Matches(expected))
            {
                // The dialog is what the script waited for: the step in progress ends here.
                _allowedDialog = dialog;
                _interrupted = true;
                continue;
            }
            _failure ??= $"an error dialog opened: {dialog}";
            return false;
        }
        return !_interrupted;
    }
}
