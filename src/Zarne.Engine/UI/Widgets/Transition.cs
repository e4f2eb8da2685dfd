namespace Zarne.Engine.UI.Widgets;

/// <summary>How a control shows its state: not at all, or by tinting its graphics.</summary>
public enum Transition { None, ColorTint }
