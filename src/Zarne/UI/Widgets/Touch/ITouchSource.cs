using System.Numerics;
using Zarne.Engine.Input;

namespace Zarne.UI.Widgets.Touch;

/// <summary>Raw multi-touch and key state of the running device, as <see cref="TouchExtensions"/> reads it.</summary>
public interface ITouchSource
{
    /// <summary>True where the mouse stands in for touches (the desktop).</summary>
    bool IsEditor { get; }
    int TouchCount { get; }
    TouchPhaseKind GetPhase(int index);
    Vector2 GetPosition(int index);
    bool GetMouseButton(int button);
    bool GetMouseButtonDown(int button);
    bool GetMouseButtonUp(int button);
    Vector2 MousePosition { get; }
    bool GetKey(Key key);
    bool GetKeyDown(Key key);
    bool GetKeyUp(Key key);
}
