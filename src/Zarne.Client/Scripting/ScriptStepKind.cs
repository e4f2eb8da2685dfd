namespace Zarne.Client.Scripting;

/// <summary>What one line of a play script does.</summary>
public enum ScriptStepKind
{
    Wait,
    Click,
    /// <summary>Taps the target again and again until it is gone (a story's next button tapped to its end).</summary>
    ClickThrough,
    /// <summary>Taps the target if it comes within the seconds, else goes on (a notice that a draw may bring).</summary>
    Dismiss,
    Drag,
    /// <summary>Presses on the target and keeps the finger down for the seconds (a long press), with a shot before letting go.</summary>
    Hold,
    /// <summary>Turns the wheel over the target (the desktop's pinch).</summary>
    Wheel,
    Key,
    Type,
    Frames,
    Shot,
    /// <summary>Collects all garbage and logs the process's memory under a label (a long play's bench reads it).</summary>
    Memory,
    Expect,
    /// <summary>Opens a home page by its type through the navigator, with page data.</summary>
    Page,
}
