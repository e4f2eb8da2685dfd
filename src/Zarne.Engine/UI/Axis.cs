/*
 * Names the two UI directions with fixed values, 0 and 1.
 */
namespace Zarne.Engine.UI;

public enum Axis { Horizontal = 0, Vertical = 1 }
