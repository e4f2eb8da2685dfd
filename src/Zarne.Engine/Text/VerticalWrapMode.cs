/*
 * Decides whether lines below the rect's bottom edge are hidden or drawn.
 */
namespace Zarne.Engine.Text;

public enum VerticalWrapMode { Truncate, Overflow }
