using System.Numerics;

namespace Zarne.Engine.Skeletal;

/// <summary>A rectangular picture placed in its bone's space: centred at (X, Y), turned by Rotation, of
/// Width × Height scaled by ScaleX/ScaleY. The four corners in bone space are computed once.</summary>
public sealed class RegionAttachment
{
    public RegionAttachment(string name, AtlasRegion region, float x, float y, float rotation, float width, float height,
        float scaleX = 1f, float scaleY = 1f, Color? color = null)
    {
        Name = name;
        Region = region;
        X = x;
        Y = y;
        Rotation = rotation;
        Width = width;
        Height = height;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Color = color ?? Color.White;
        float hw = width * scaleX / 2f, hh = height * scaleY / 2f;
        float r = rotation * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        Vector2 Corner(float cx, float cy) => new(x + cx * cos - cy * sin, y + cx * sin + cy * cos);
        CornerArray = [Corner(-hw, -hh), Corner(hw, -hh), Corner(hw, hh), Corner(-hw, hh)];
    }

    public string Name { get; }
    public AtlasRegion Region { get; }
    public float X { get; }
    public float Y { get; }
    public float Rotation { get; }
    public float Width { get; }
    public float Height { get; }
    public float ScaleX { get; }
    public float ScaleY { get; }
    public Color Color { get; }

    /// <summary>Bottom left, bottom right, top right, top left, in bone space.</summary>
    public IReadOnlyList<Vector2> Corners => CornerArray;

    internal Vector2[] CornerArray { get; }
}
