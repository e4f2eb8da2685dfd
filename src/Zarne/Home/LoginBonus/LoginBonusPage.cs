/*
 * Runs the bonus pages as a queue held in pageModel. Prepare rebuilds the queue and returns the
 * preload to wait for; Open then shows the overlay and starts the first page. Each page's finish
 * callback disposes it and calls NextLoginBonus again, until the queue is empty and the overlay
 * closes.
 */
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zoq.Mypage;

namespace Zarne.Home.LoginBonus;

/// <summary>
/// The login-bonus overlay of the top page: one full-screen page per bonus of the home index answer,
/// played one after another; when the last has ended the overlay closes.
/// </summary>
public sealed partial class LoginBonusPage(HomeServices services) : OverlayPageBase(services), IDisposable
{
    /// <summary>
    /// Matched against login_bonus_type in the master data, so the numbers must not change.
    /// </summary>
    public enum LoginBonusType
    {
        Normal = 1,
        Beginner = 2,
        Event = 3,
        Birthday = 4,
        Cameback = 5,
    }

    public const string NoModelError = "ne";

    private LoginBonusPageModel? pageModel;

    public LoginBonusPageModel? PageModel => pageModel;

    /// <summary>The page now playing, if any.</summary>
    public LoginBonusPresenterBase? Current { get; private set; }

    public IObservable<Unit> Prepare(IEnumerable<ResponseIndex.Types.TUserLoginBonus> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        // A repeated Prepare disposes the previous queue's presenters, along with their views and
        // preloaded assets.
        pageModel?.Dispose();
        pageModel = new LoginBonusPageModel(Services.Shell);
        foreach (var record in records) pageModel.AddLoginBonus(record);
        return PreloadAll();
    }

    public IObservable<Unit> Prepare(IEnumerable<LoginBonusPresenterBase> presenters)
    {
        ArgumentNullException.ThrowIfNull(presenters);
        pageModel?.Dispose();
        pageModel = new LoginBonusPageModel(Services.Shell);
        foreach (var presenter in presenters) pageModel.AddLoginBonus(presenter);
        return PreloadAll();
    }

    // The pages load one after another, never side by side.
    private IObservable<Unit> PreloadAll()
    {
        var chain = Observable.Return(Unit.Default);
        foreach (var presenter in pageModel!.PresenterList)
        {
            var p = presenter;
            // OnLoadResources is called only after the previous page has emitted, and nothing
            // loads until the result is subscribed. A page that completes without emitting would
            // stop the chain.
            chain = chain.SelectMany(_ => p.OnLoadResources().Take(1));
        }
        return chain.Take(1);
    }

    public void Open()
    {
        OnOpen();
        NextLoginBonus();
    }

    /// <summary>
    /// Ends the overlay early, disposing even the page now playing.
    /// </summary>
    public void Close()
    {
        pageModel?.Dispose();
        pageModel = null;
        Current = null;
        OnClose();
    }

    private void NextLoginBonus()
    {
        // Reached when Open comes before Prepare, or when a page finishes after Close has dropped
        // the queue.
        if (pageModel is null)
        {
            Log.Error(NoModelError);
            return;
        }
        if (pageModel.HasNext)
        {
            var presenter = pageModel.Pop();
            Current = presenter;
            presenter.Play(() =>
            {
                // Disposed before the next page starts, so two views never overlap; the queue's
                // later Dispose reaches this presenter again and finds nothing left to destroy.
                presenter.Dispose();
                Current = null;
                NextLoginBonus();
            });
            return;
        }
        // An empty queue also lands here, so Open without bonuses closes at once.
        pageModel.Dispose();
        pageModel = null;
        OnClose();
    }

    public void Dispose()
    {
        pageModel?.Dispose();
        pageModel = null;
    }
}
