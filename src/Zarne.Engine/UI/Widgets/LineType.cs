namespace Zarne.Engine.UI.Widgets;

/// <summary>How an input field treats Return: a single line submits.</summary>
public enum LineType { SingleLine }
