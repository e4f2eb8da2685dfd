using Zarne.Engine.Animation;

namespace Zarne.Home;

/// <summary>The side menu's animator graph: the flags its look stands in, lost while the menu is hidden.</summary>
public static class AccordionMenuGraph
{
    public const string Open = "Open";
    public const string Home = "Home";
    public const string CallTransition = "CallTransition";
    public const string OpenImmediate = "OpenImmediate";

    public static AnimatorController Create() => new AnimatorController("AccordionMenu")
        .AddParameter(Open, AnimatorParameterType.Bool)
        .AddParameter(Home, AnimatorParameterType.Bool)
        .AddParameter(CallTransition, AnimatorParameterType.Bool)
        .AddParameter(OpenImmediate, AnimatorParameterType.Trigger);
}
