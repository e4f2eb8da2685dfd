namespace Zarne.Client.Scripting;

public sealed partial class ScriptRunner
{
    /// <summary>
    /// Presses on the target's centre and keeps the finger down for the step's seconds of real time, so a long
    /// press opens what it opens; the shot, if any, is taken while still pressed, since letting go closes it.
    /// </summary>
    private string? Hold(ScriptStep step)
    {
        var why = WaitFor(step.Target!, ScriptParser.DefaultWaitSeconds, needsTap: true, out var found);
        if (why is not null || found is null) return why;
        var at = found.Value.Centre;
        _host.SetPointer(at, false);
        bool going = Frame();
        _host.SetPointer(at, true);
        double held = 0;
        while (going && held < step.Seconds)
        {
            going = Frame();
            held += _host.Context.Time.UnscaledDeltaTime;
        }
        if (going && step.Text.Length > 0) _host.SaveShot(ShotPath(step.Text), _drawn);
        // The finger is lifted even when the hold was cut short.
        _host.SetPointer(at, false);
        if (going) Frame();
        return _failure;
    }
}
