/*
 * Select how Image builds its quads and where it cuts them.
 */
namespace Zarne.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }
