using Zarne.Engine.Rendering;

namespace Zarne.Engine.World;

/// <summary>Drawing into an own render texture before the cameras and the UI draw (figures that fade as one).</summary>
internal interface IOffscreenPass
{
    void RenderOffscreen(IRenderBackend backend);
}
