namespace Zarne.Client.Scripting;

/// <summary>What one line of a play script does.</summary>
public enum ScriptStepKind
{
    Wait,
    Click,
    Drag,
    Key,
    Type,
    Frames,
    Shot,
    Expect,
}
