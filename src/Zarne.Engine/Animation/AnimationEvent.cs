namespace Zarne.Engine.Animation;

/// <summary>A call of <see cref="FunctionName"/> on the animator's receiver when the clip passes <see cref="Time"/> (seconds).</summary>
public sealed record AnimationEvent(float Time, string FunctionName, string StringParameter = "", float FloatParameter = 0f, int IntParameter = 0);
