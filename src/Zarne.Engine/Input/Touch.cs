/*
 * Carries one touch; InputState.GetTouch fills it from the mouse, with finger id 0.
 */
using System.Numerics;

namespace Zarne.Engine.Input;

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
