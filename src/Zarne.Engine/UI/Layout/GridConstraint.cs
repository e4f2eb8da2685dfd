namespace Zarne.Engine.UI.Layout;

/// <summary>What fixes a grid's shape: the rect, a column count or a row count.</summary>
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }
