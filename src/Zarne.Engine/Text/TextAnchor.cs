/*
 * Order matters: value / 3 gives the row, value % 3 the column.
 */
namespace Zarne.Engine.Text;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
