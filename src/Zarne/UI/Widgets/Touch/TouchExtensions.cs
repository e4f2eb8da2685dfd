/*
 * Works out the number of touches and the phase and position of each from the current source. A
 * touch device is passed through by index, while an editor source has its mouse buttons and the Z
 * key turned into touches.
 */
using System.Numerics;
using Zarne.Engine.Input;

namespace Zarne.UI.Widgets.Touch;

/// <summary>Raw multi-touch queries; on the desktop the mouse stands in, with Z held for a second finger.</summary>
public static class TouchExtensions
{
    public const Key EDITOR_TOUCH_KEY = Key.Z;

    private static readonly Zarne.Engine.Core.Ambient<ITouchSource?> SourceSlot = new();
    private static ITouchSource? _source { get => SourceSlot.Value; set => SourceSlot.Value = value; }

    /// <summary>The device input; the attached engine's input unless set.</summary>
    public static ITouchSource Source
    {
        // The fallback is made anew on each read and not stored, so it follows the engine context
        // attached at that moment.
        get => _source ?? new EngineTouchSource(EngineRoot.Context);
        set => _source = value;
    }

    public static void ResetSource() => _source = null;

    public static int GetTouchCount()
    {
        var s = Source;
        if (!s.IsEditor) return s.TouchCount;
        if (s.GetMouseButtonDown(0) || s.GetMouseButton(0) || s.GetMouseButtonUp(0))
            return InputExtensions.IsKey(EDITOR_TOUCH_KEY) ? 2 : 1;
        return 0;
    }

    public static TouchPhaseKind GetTouch(int index)
    {
        var s = Source;
        if (!s.IsEditor) return index < s.TouchCount ? s.GetPhase(index) : TouchPhaseKind.Canceled;
        if (index is < 0 or > 2) return TouchPhaseKind.Canceled;
        // Down is asked before held, so a frame that reports both gives Began; a held button gives
        // Moved even while the mouse rests.
        if (s.GetMouseButtonDown(index)) return TouchPhaseKind.Began;
        if (s.GetMouseButton(index)) return TouchPhaseKind.Moved;
        if (s.GetMouseButtonUp(index)) return TouchPhaseKind.Ended;
        return TouchPhaseKind.Canceled;
    }

    public static Vector3 GetTouchPosition(int index)
    {
        var s = Source;
        if (!s.IsEditor) return index < s.TouchCount ? new Vector3(s.GetPosition(index), 0f) : Vector3.Zero;
        // In the editor only index 0 follows the mouse.
        if (index == 0 && GetTouch(0) != TouchPhaseKind.Canceled) return new Vector3(s.MousePosition, 0f);
        return Vector3.Zero;
    }
}
