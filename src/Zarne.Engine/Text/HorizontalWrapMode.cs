/*
 * Offers wrapping or overflowing; Wrap has value zero, so it is the default.
 */
namespace Zarne.Engine.Text;

public enum HorizontalWrapMode { Wrap, Overflow }
