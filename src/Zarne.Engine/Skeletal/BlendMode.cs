namespace Zarne.Engine.Skeletal;

/// <summary>How a slot's pictures combine with what lies below.</summary>
public enum BlendMode { Normal, Additive, Multiply, Screen }
