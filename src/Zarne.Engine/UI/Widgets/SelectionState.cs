namespace Zarne.Engine.UI.Widgets;

/// <summary>The look state of a control.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
