using Zarne.Engine.Core;
using Zarne.Engine.Rendering;

namespace Zarne.Client.Scripting;

/// <summary>What the last finished frame drew on the UI, in draw order, read from the engine's draws.</summary>
public sealed class DrawnFrame : IDisposable
{
    private readonly EngineContext _context;
    private readonly IDisposable _publish;
    private List<DrawInfo> _building = new();
    private List<DrawInfo> _last = new();

    public DrawnFrame(EngineContext context)
    {
        _context = context;
        context.Ui.Drawn += OnDrawn;
        _publish = context.Loop.Register(FramePhase.AfterRender, Publish);
    }

    public IReadOnlyList<DrawInfo> Draws => _last;

    private void OnDrawn(DrawInfo info)
    {
        if (info.Color.A > 0f) _building.Add(info);
    }

    private void Publish()
    {
        (_last, _building) = (_building, _last);
        _building.Clear();
    }

    /// <summary>The draws as lines of text (node path, bounds, text): the shot of a host without pixels.</summary>
    public string Describe() =>
        string.Join("\n", _last.Select(d =>
            $"{d.Source?.Path} [{d.SortingOrder}] ({d.Bounds.X:0},{d.Bounds.Y:0} " +
                $"{d.Bounds.Width:0}x{d.Bounds.Height:0}){(d.Text is null ? "" : $" \"{d.Text}\"")}"));

    public void Dispose()
    {
        _context.Ui.Drawn -= OnDrawn;
        _publish.Dispose();
    }
}
