namespace Zarne.Engine.UI.Layout;

/// <summary>The corner where a grid puts its first cell.</summary>
public enum GridCorner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }
