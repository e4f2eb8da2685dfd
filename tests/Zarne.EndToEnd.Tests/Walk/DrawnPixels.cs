using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// What colour each graphic of the last frame shows at a screen point: its quad's colour times its texture's pixels
/// there (the headless renderer's shrunk copy), or unknown for a render target's picture.
/// </summary>
public sealed class DrawnPixels
{
    private readonly Dictionary<GameObject, DrawRecord> _records = [];

    public DrawnPixels(EngineContext context)
    {
        if (context.Renderer is not RecordingRenderer recorder) return;
        foreach (var r in recorder.Records)
            if (r.Target is null && r.Source is { } source) _records[source] = r;
    }

    /// <summary>What a point of a graphic looks like.</summary>
    public enum Hit { Outside, Known, Unknown }

    /// <summary>The colour <paramref name="node"/> draws at <paramref name="p"/>, its alpha how much it hides of what is beneath.</summary>
    public Hit At(GameObject node, Vector2 p, out Color color)
    {
        color = Color.Clear;
        if (!_records.TryGetValue(node, out var r) || r.Clip is { } clip && !clip.Contains(p)) return Hit.Outside;
        foreach (var q in r.Quads)
        {
            if (!Inside(q, p, out var uv)) continue;
            if (RecordingRenderer.PixelsOf(r.Texture) is not { } pixels) return Hit.Unknown;
            color = q.Color * pixels.At(uv.X, uv.Y);
            return Hit.Known;
        }
        return Hit.Outside;
    }

    /// <summary>The recorded draw of a node, when it drew on the screen in the last frame.</summary>
    public DrawRecord? Of(GameObject node) => _records.GetValueOrDefault(node);

    /// <summary>Whether <paramref name="p"/> lies in the quad (a parallelogram: P0 bottom-left, P1 top-left, P3 bottom-right), and its UV there.</summary>
    private static bool Inside(in DrawQuad q, Vector2 p, out Vector2 uv)
    {
        uv = default;
        var across = q.P3 - q.P0;
        var up = q.P1 - q.P0;
        float det = across.X * up.Y - across.Y * up.X;
        if (MathF.Abs(det) < 1e-6f) return false;
        var d = p - q.P0;
        float s = (d.X * up.Y - d.Y * up.X) / det;
        float t = (across.X * d.Y - across.Y * d.X) / det;
        if (s < 0 || s > 1 || t < 0 || t > 1) return false;
        uv = q.Uv0 + s * (q.Uv3 - q.Uv0) + t * (q.Uv1 - q.Uv0);
        return true;
    }
}
