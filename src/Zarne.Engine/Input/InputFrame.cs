using System.Numerics;

namespace Zarne.Engine.Input;

/// <summary>The raw device state of one frame, filled by the host. Positions are screen pixels, y up.</summary>
public sealed class InputFrame
{
    public Vector2 PointerPosition { get; set; }
    public bool PointerPresent { get; set; } = true;
    public bool[] ButtonsHeld { get; } = new bool[3];
    /// <summary>Wheel movement this frame (y: positive away from the user).</summary>
    public Vector2 Scroll { get; set; }
    public HashSet<Key> KeysHeld { get; } = new();
    /// <summary>Characters typed this frame.</summary>
    public string Typed { get; set; } = "";

    internal void CopyFrom(InputFrame other)
    {
        PointerPosition = other.PointerPosition;
        PointerPresent = other.PointerPresent;
        Array.Copy(other.ButtonsHeld, ButtonsHeld, ButtonsHeld.Length);
        Scroll = other.Scroll;
        KeysHeld.Clear();
        KeysHeld.UnionWith(other.KeysHeld);
        Typed = other.Typed;
    }
}
