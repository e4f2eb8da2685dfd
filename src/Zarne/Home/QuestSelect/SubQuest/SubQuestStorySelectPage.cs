/*
 * Runs the side-story carousel from preloading to teardown. Prepare creates the view hidden and
 * loads the first banners; Open then builds the rows, fills the carousel and wires the taps, so it
 * relies on the view Prepare made. The tap and scroll subscriptions live in one disposable set
 * that Open renews. RegisterToBackStack stores the centred story in a request, which a later Open
 * uses to scroll back to it. Close destroys the view, so the next visit starts with a new one.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Home.QuestSelect.SubQuest.Model;
using Zarne.Home.QuestSelect.SubQuest.UI;
using Zarne.Master;
using Zarne.Navigation;
using Zarne.UI;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.QuestSelect.SubQuest;

/// <summary>
/// The side stories as an endless carousel of banners: a side card is brought to the middle, the middle
/// card opens its story's chapters; coming back centres the story left from.
/// </summary>
public sealed class SubQuestStorySelectPage(HomeServices services) : PageBase<SubQuestStorySelectRequest>(services), IDisposable
{
    /// <summary>
    /// Limits just the taps that bring a side card to the middle; WireTaps opens the middle card
    /// without it.
    /// </summary>
    public static readonly TimeSpan TapThrottle = TimeSpan.FromSeconds(0.1);

    private SubQuestStorySelectPageModel? model;
    private SubQuestStorySelectPageView? view;
    private CompositeDisposable disposables = new();

    public override PageType PageType => PageType.SubQuestStorySelect;
    public override BGMType BGMType => BGMType.Briefing;

    public SubQuestStorySelectPageView? View => view;
    public SubQuestStorySelectPageModel? Model => model;

    protected override SubQuestStorySelectRequest DefaultRequest => new();

    protected override IObservable<Unit> Prepare(SubQuestStorySelectRequest request)
    {
        if (view is null)
        {
            view = SubQuestStorySelectPageView.Create();
            // Created this early because the bundle load below takes its game object, but kept out
            // of sight until Open.
            view.SetActive(false);
        }
        // The banners first in sight once the carousel settles: the first two stories and, wrapped, the last.
        var ordered = Subquest.GetAll().OrderBy(s => s.order).ToList();
        // With stories A to E this picks A, B and E. With A alone, Take and TakeLast both give A,
        // and Distinct leaves one.
        var paths = ordered.Take(2).Concat(ordered.TakeLast(1)).Distinct()
            .Select(s => AssetPath.ToSubStoryImage(s.banner_img))
            .Where(AssetBundleManagerEx.IsExist).ToArray();
        // Zip needs a value from both sides, so with nothing to load a ready value stands in; an
        // empty sequence would end Prepare without one.
        var preload = paths.Length == 0
            ? Observable.Return(Unit.Default)
            : ResourceLoader.LoadAssetBundles(paths, view.GameObject).Select(_ => Unit.Default);
        return base.Prepare(request).Zip(preload, (_, _) => Unit.Default).Take(1);
    }

    protected override void Open(SubQuestStorySelectRequest request)
    {
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(WordManager.GetWord("page_title_side_story"));
        // the page's explanation, once per player
        Services.HowToPlay.OpenIfUnread(Zarne.Player.Models.TutorialType.SubQuestStorySelectPage, true);
        // The view can outlive one Open, so the earlier tap subscriptions go before new ones are
        // wired; otherwise one tap would be handled twice.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        model = new SubQuestStorySelectPageModel();
        var v = view!;
        v.SetActive(true);
        model.SubQuests = SubQuestStorySelectPageModel.BuildRows(Services.QuestProgress);
        v.SetData(model.SubQuests.Where(r => r.IsView).ToArray());
        v.List.WireTaps(v.OnClickStory, TapThrottle, row =>
        {
            // An unreleased story can still be brought to the middle, but a tap on it there opens
            // nothing.
            if (!row.IsRelease) return;
            Navigator.OpenPage(new SubQuestChapterSelectRequest(row.SubQuestId));
        }, disposables);
        // The search covers rows without IsView too; such a row has no card, and the scroll then
        // does nothing.
        if (request.CenterSubQuestId is { } centreId && model.SubQuests.FirstOrDefault(r => r.SubQuestId == centreId) is { } centre)
        {
            // After the carousel's own first snap has been asked for, so this one wins.
            Observable.Return(Unit.Default, v.Context.Schedulers.MainThread).Subscribe(_ => v.Scroll(centre, true)).AddTo(disposables);
        }
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        Dispose();
        if (view is { IsDestroyed: false }) Zarne.Engine.Core.GameObject.Destroy(view.GameObject);
        // Cleared so that the next Prepare creates a view instead of reusing the destroyed one.
        view = null;
    }

    /// <summary>
    /// With no card in the middle the stored request carries null, and the carousel comes back
    /// without a chosen centre.
    /// </summary>
    public override void RegisterToBackStack() =>
        BackManager.Register(new SubQuestStorySelectRequest(view?.CenterItem is { } center ? center.Row.SubQuestId : null));

    public void Dispose()
    {
        disposables.Dispose();
        model?.Dispose();
        model = null;
    }
}
