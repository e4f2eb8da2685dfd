/*
 * Names the mouse buttons; the values index InputFrame.ButtonsHeld, which has three entries.
 */
namespace Zarne.Engine.Input;

public enum PointerButton { Left = 0, Right = 1, Middle = 2 }
