using System.Numerics;
using System.Reactive.Concurrency;
using Zarne.Engine.UI;

namespace Zarne.Home.Header;

/// <summary>The page title in a frame that grows with the text, never below its minimum width.</summary>
public sealed class HeaderTitle : HeaderElement
{
    internal Text txtTitle = null!;
    internal RectTransform rectFrame = null!;
    internal float frameMinSize = 514f;
    internal float frameAddSize = 200f;
    private IDisposable? pendingResize;

    public string Title => txtTitle.Value;

    public override void SetActive(bool active)
    {
        Root.SetActive(false);
        if (active) Root.SetActive(true);
    }

    public void SetTitle(string text)
    {
        txtTitle.Value = text;
        pendingResize?.Dispose();
        // The text's width is known once it has been laid out.
        pendingResize = Context.Schedulers.MainThread.Schedule(() =>
        {
            pendingResize = null;
            rectFrame.SizeDelta = new Vector2(Math.Max(frameMinSize, txtTitle.PreferredWidth + frameAddSize), rectFrame.SizeDelta.Y);
        });
    }

    protected override void OnDestroy() => pendingResize?.Dispose();
}
