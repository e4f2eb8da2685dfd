namespace Zarne.Engine.Text;

/// <summary>Whether lines that do not fit the rect height are dropped or drawn outside it.</summary>
public enum VerticalWrapMode { Truncate, Overflow }
