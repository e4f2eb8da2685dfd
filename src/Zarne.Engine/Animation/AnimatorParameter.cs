namespace Zarne.Engine.Animation;

/// <summary>A parameter of a controller with its default value (bools and triggers: non-zero is set).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);
