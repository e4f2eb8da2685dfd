/*
 * Holds what one log row needs; the texts and window type are set when the message is logged,
 * while an icon stays null until its texture arrives, if it does.
 */
using Zarne.Engine.Rendering;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario.Views;

public sealed partial class AdvMessageLogWindow
{
    /// <summary>One logged message; the icons arrive when their loads finish.</summary>
    public sealed class LogInfo
    {
        public Texture? icon { get; set; }
        public Texture? iconBg { get; set; }
        public string voice { get; set; } = "";
        public string speaker { get; set; } = "";
        public string message { get; set; } = "";
        public MsgWindowType windowType { get; set; }
    }
}
