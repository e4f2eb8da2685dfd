using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;

namespace Zarne.UI.Icons;

/// <summary>Attaches the long-press detector at once by listening to its three streams for the icon's life.</summary>
internal static class LongPressLog
{
    public static void Attach(ButtonEx button, GameObject owner)
    {
        button.OnLongPressEnterAsObservable().Subscribe(_ => Log.Info("OnPressEnter")).AddTo(owner);
        button.OnLongPressExitAsObservable().Subscribe(_ => Log.Info("OnPressExit")).AddTo(owner);
        button.OnLongPressingAsObservable().Subscribe(_ => Log.Info("OnPressing")).AddTo(owner);
    }
}
