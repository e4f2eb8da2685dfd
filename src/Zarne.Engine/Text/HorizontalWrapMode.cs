namespace Zarne.Engine.Text;

/// <summary>Whether lines wrap at the rect width or run past it.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }
