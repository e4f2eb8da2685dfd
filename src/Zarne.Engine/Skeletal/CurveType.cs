namespace Zarne.Engine.Skeletal;

/// <summary>How a timeline key reaches the next key.</summary>
public enum CurveType { Linear, Stepped, Smooth }
