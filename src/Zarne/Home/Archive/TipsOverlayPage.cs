/*
 * Shows seen tips one at a time over the archive page. Open orders them by id, picks the starting
 * index and wires the view's events; each turn moves the index round the ring and switches the
 * image. Close hides the view, which the next Open uses again unless it was destroyed.
 */
using System.Reactive.Disposables;
using Zarne.ScenarioArchive;

namespace Zarne.Home.Archive;

/// <summary>The seen tips over the archive page, paged forward and back in a ring until closed.</summary>
public sealed class TipsOverlayPage(HomeServices services) : OverlayPageBase(services)
{
    private TipsOverlayView? view;
    private CompositeDisposable disposable = new();
    private int currentIndex;
    private (int Number, TipsDTO Tip)[] orderedData = [];

    public TipsOverlayView? View => view;
    public int CurrentIndex => currentIndex;

    public void Open(int tipsId, IEnumerable<TipsDTO> tips)
    {
        ArgumentNullException.ThrowIfNull(tips);
        var all = tips.ToArray();
        OnOpen();
        if (view is not { IsDestroyed: false }) view = TipsOverlayView.Create();
        disposable.Dispose();
        disposable = new CompositeDisposable();
        orderedData = all.Where(t => t.isOpen).OrderBy(t => t.tipsId).Select((t, i) => (i, t)).ToArray();
        // FirstOrDefault gives a tuple with a null Tip when the id isn't among the seen tips; the
        // ring then starts at 0.
        currentIndex = orderedData.FirstOrDefault(p => p.Tip.tipsId == tipsId).Tip is not null
            ? orderedData.First(p => p.Tip.tipsId == tipsId).Number
            : 0;
        var v = view;
        disposable.Add(v.OnClose.Subscribe(_ => Close()));
        disposable.Add(v.OnNext.Subscribe(_ =>
        {
            // Nothing seen: there is no page to turn to.
            if (orderedData.Length == 0) return;
            currentIndex = (currentIndex + 1) % orderedData.Length;
            v.Switch(orderedData[currentIndex].Tip.image, forward: true);
        }));
        disposable.Add(v.OnPreview.Subscribe(_ =>
        {
            if (orderedData.Length == 0) return;
            // Stepping back from 0 goes by way of the length: with three tips 0 becomes 3, then 2.
            // A plain -1 % 3 stays -1 in C# and would index outside the array.
            if (currentIndex - 1 < 0) currentIndex = orderedData.Length;
            currentIndex = (currentIndex - 1) % orderedData.Length;
            v.Switch(orderedData[currentIndex].Tip.image, forward: false);
        }));
        v.Init(all.FirstOrDefault(t => t.tipsId == tipsId)?.image ?? string.Empty);
        v.Show();
    }

    public void Close()
    {
        OnClose();
        view?.Hide();
        disposable.Dispose();
    }
}
