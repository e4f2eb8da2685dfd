namespace Zarne.Engine.Animation;

/// <summary>One condition of a transition; every condition of a transition must hold.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
