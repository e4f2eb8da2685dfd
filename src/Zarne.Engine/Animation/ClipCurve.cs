namespace Zarne.Engine.Animation;

/// <summary>One animated channel: the object at <see cref="Path"/> (relative to the animator, "" is itself),
/// its <see cref="Property"/> and the channel index within it.</summary>
public sealed record ClipCurve(string Path, AnimatedProperty Property, int Channel, AnimationCurve Curve);
