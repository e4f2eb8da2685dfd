/*
 * Holds two message windows and passes calls on to them. SetMsgWindow only changes which one
 * Current returns; it neither shows nor hides a view, while HideAll and Init act on both windows.
 */
using Zarne.Engine.Core;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario.Views;

/// <summary>The character message window and the narration window; the current one is picked by type.</summary>
public sealed class AdvMessageWindowManager : MonoBehaviour
{
    internal AdvMessageWindow? messageWindow;
    internal AdvMessageWindow? systemMessageWindow;
    internal MsgWindowType currentWindowType = MsgWindowType.CharMsg;

    public AdvMessageWindow MessageWindow => messageWindow!;
    public AdvMessageWindow SystemMessageWindow => systemMessageWindow!;
    public MsgWindowType CurrentWindowType => currentWindowType;

    /// <summary>
    /// A type other than SystemMsg gives the character window, so Current has no empty case of its
    /// own.
    /// </summary>
    public AdvMessageWindow Current => currentWindowType == MsgWindowType.SystemMsg ? SystemMessageWindow : MessageWindow;

    public void SetMsgWindow(MsgWindowType type) => currentWindowType = type;

    public void HideAll()
    {
        MessageWindow.SetViewActive(false);
        SystemMessageWindow.SetViewActive(false);
    }

    public void Init()
    {
        MessageWindow.Init();
        SystemMessageWindow.Init();
    }
}
