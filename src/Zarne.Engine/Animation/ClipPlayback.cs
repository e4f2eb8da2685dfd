namespace Zarne.Engine.Animation;

/// <summary>A clip that a layer plays this update: its clip time in seconds, the unwrapped state time and its
/// blend weight (current and next state during a cross-fade). Skeleton drivers read these.</summary>
public readonly record struct ClipPlayback(AnimationClip Clip, float ClipTime, float StateTime, float PreviousStateTime, float Weight);
