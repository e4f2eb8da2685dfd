/*
 * Runs the archive's front page: Prepare reports the device's tips if one is new to the player,
 * Open sets up view, model and first tab, and Close tears both down. Tabs are driven through the
 * model's CurrentCategory: a tap only writes it, and the subscription made in Initialize fills the
 * list at its first showing and switches the view. Row taps lead on to the selection pages, except
 * for tips, which open an overlay on top. The subscriptions live in one disposable that Open
 * replaces, so handlers of an earlier opening don't react again.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.CharacterList;
using Zarne.Master;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Player.Models;
using Zarne.ScenarioArchive;
using Zarne.UI;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.Archive;

/// <summary>
/// The scenario archive: event, main, side and character stories to replay, and the tips seen. Before it
/// opens it reports the tips this device has shown ("tips/save").
/// </summary>
public sealed class ScenarioArchivePage : PageBase<ScenarioArchiveRequest>, IDisposable
{
    private ScenarioArchiveView? view;
    private ScenarioArchiveModel? model;
    private TipsOverlayPage? tipsOverlayPage;
    /// <summary>
    /// Holds the subscriptions of the current opening. It is replaced after each disposal, because
    /// a disposed CompositeDisposable disposes at once whatever is added to it.
    /// </summary>
    private CompositeDisposable disposable = new();
    private CharacterListModelInArchive? characterModel;
    private CharacterListPresenter? characterPresenter;

    public ScenarioArchivePage(HomeServices services) : base(services)
    {
        // Passes unit_id_1 of the event's archive chapter along with the event id, or 0 when the
        // event has no such chapter.
        ToEvent = id => Navigator.OpenPage(new EventScenarioSelectRequest(id, ArchiveEventChapter.Get(id)?.unit_id_1 ?? 0));
        ToMain = id => Navigator.OpenPage(new MainScenarioSelectRequest(id));
        ToSub = id => Navigator.OpenPage(new SubScenarioChapterSelectRequest(id));
        ToCharacter = id => Navigator.OpenPage(new CharacterScenarioChapterSelectRequest(id));
    }

    public override PageType PageType => PageType.ScenarioArchive;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Archive;

    public Action<int> ToEvent { get; }
    public Action<int> ToMain { get; }
    public Action<int> ToSub { get; }
    public Action<int> ToCharacter { get; }

    public ScenarioArchiveView? View => view;
    public ScenarioArchiveModel? Model => model;
    public TipsOverlayPage? TipsOverlay => tipsOverlayPage;

    protected override ScenarioArchiveRequest DefaultRequest => new();

    protected override IObservable<Unit> Prepare(ScenarioArchiveRequest request)
    {
        var local = LocalTipsReadFlag.GetFlags();
        var known = Services.User.AlreadyShowTipsIdList;
        // One unknown id sends the whole local list: with local 3 and 7 and known 3, both are
        // reported and then removed from the device. If both are known, no call is made and
        // nothing is removed.
        if (local.Length == 0 || local.All(known.Contains)) return base.Prepare(request);
        // A refused report keeps the tips on the device for the next one, and stops the switch with its notice.
        var save = API.TipsSave(local).AcceptedOnly(Popups.Errors).Take(1).Do(r =>
        {
            Services.User.Update(r.Response.TUserTipsList);
            // Only what this call carried: a tip shown meanwhile waits for the next report.
            LocalTipsReadFlag.RemoveFlags(local);
        }).Select(_ => Unit.Default);
        return base.Prepare(request).Zip(save, (_, _) => Unit.Default).Take(1);
    }

    protected override void Open(ScenarioArchiveRequest request)
    {
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord("scenario_archive_title"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        // Handlers of the last opening go before new ones are added; on a reused view one tap
        // would otherwise run twice.
        disposable.Dispose();
        model?.Dispose();
        disposable = new CompositeDisposable();
        if (view is not { IsDestroyed: false })
        {
            view = ScenarioArchiveView.Create();
            view.SwitchTab(CategoryType.Event);
        }
        model ??= new ScenarioArchiveModel(Services.User);
        // Set before Initialize subscribes, so the first tab to be filled is that of the request,
        // not the model's initial 0.
        model.CurrentCategory.Value = request.FirstView;
        Initialize(view, model);
        view.Show();
        // the page's explanation, once per player
        Services.HowToPlay.OpenIfUnread(TutorialType.ScenarioArchivePage, true);
    }

    /// <summary>
    /// RegisterToBackStack reads the tab from the model, so it has to run before this; afterwards
    /// it would fall back to the event tab.
    /// </summary>
    public override void Close(PageType destination)
    {
        if (view is { IsDestroyed: false }) view.Destroy();
        view = null;
        model?.Dispose();
        model = null;
        base.Close(destination);
        Dispose();
    }

    // The way back reopens the tab the player left from.
    public override void RegisterToBackStack() =>
        BackManager.Register(new ScenarioArchiveRequest(model?.CurrentCategory.Value ?? CategoryType.Event));

    /// <summary>
    /// Ends the subscriptions and the character presenter but leaves view and model, which Close
    /// handles. The page can be opened again afterwards, since a fresh disposable takes the old
    /// one's place.
    /// </summary>
    public void Dispose()
    {
        characterPresenter?.Dispose();
        characterPresenter = null;
        disposable.Dispose();
        disposable = new CompositeDisposable();
    }

    /// <summary>Opens the seen tips full-screen on <paramref name="tipsId"/>; 0 opens nothing.</summary>
    public void OpenTips(int tipsId)
    {
        if (tipsId == 0 || model is null) return;
        tipsOverlayPage ??= new TipsOverlayPage(Services);
        tipsOverlayPage.Open(tipsId, model.DisplayTips);
    }

    private void Initialize(ScenarioArchiveView v, ScenarioArchiveModel m)
    {
        // Lives as long as this opening: going Event, Main, Event fills two lists and only
        // switches at the third step, while the next Open fills them anew from the records.
        var built = new HashSet<CategoryType>();
        m.CurrentCategory.Subscribe(category =>
        {
            if (built.Add(category))
            {
                if (category == CategoryType.Character) FillCharacters(v);
                else Fill(v, m, category);
            }
            v.SwitchTab(category);
        }).AddTo(disposable);
        v.OnClickTab.SubscribeGuarded(category => m.CurrentCategory.Value = category, "ScenarioArchivePage.OnClickTab").AddTo(disposable);
        v.EventView.OnContentClick.SubscribeGuarded(ToEvent, "ScenarioArchivePage.OnContentClick").AddTo(disposable);
        v.MainView.OnContentClick.SubscribeGuarded(ToMain, "ScenarioArchivePage.OnContentClick").AddTo(disposable);
        v.SubView.OnContentClick.SubscribeGuarded(ToSub, "ScenarioArchivePage.OnContentClick").AddTo(disposable);
        v.CharacterView.OnContentClick.SubscribeGuarded(ToCharacter, "ScenarioArchivePage.OnContentClick").AddTo(disposable);
        v.TipsView.OnContentClick.SubscribeGuarded(OpenTips, "ScenarioArchivePage.OnContentClick").AddTo(disposable);
    }

    /// <summary>
    /// Main chapters are put in ascending id order here, since DisplayMain comes by descending
    /// order, and each shows the read flag of its one chosen record. A character can come as both
    /// (7, false) and (7, true); grouping makes that a single unread row. An event, side story or
    /// character without a master row gets an empty title.
    /// </summary>
    internal static IReadOnlyList<ArchiveRow> RowsOf(ScenarioArchiveModel m, CategoryType category) => category switch
    {
        CategoryType.Event => m.DisplayEventIds
            .Select(p => new ArchiveRow(p.eventId, Event.Get(p.eventId)?.title ?? string.Empty, Unread: !p.isRead,
                Picture: Event.Get(p.eventId) is { banner_img.Length: > 0 } e ? AssetPath.ToEventBanner(e.banner_img) : null)).ToList(),
        CategoryType.Main => m.DisplayMain.OrderBy(a => a.ChapterId)
            .Select(a => new ArchiveRow(a.ChapterId, a.ChapterName, Unread: !a.ReadFlag,
                Picture: AssetPath.ToMainQuestChapterImage(a.ChapterId))).ToList(),
        CategoryType.Sub => m.DisplaySub
            .Select(a => new ArchiveRow(a.SubQuestId, Subquest.Get(a.SubQuestId)?.title ?? string.Empty, Unread: !a.ReadFlag,
                Picture: a.SubQuestBannerFileName.Length > 0 ? AssetPath.ToSubStoryArchiveImage(a.SubQuestBannerFileName) : null)).ToList(),
        CategoryType.Character => m.DisplayCharacterIds.GroupBy(p => p.characterId)
            .Select(g => new ArchiveRow(g.Key, Character.Get(g.Key)?.name ?? string.Empty, Unread: g.Any(p => !p.isRead))).ToList(),
        // a tip not seen yet keeps its cover, and its title stays hidden
        _ => m.DisplayTips.Select(t => new ArchiveRow(t.tipsId, t.isOpen ? t.title : WordManager.GetWord("archive_tips_unseen"), Unread: false,
            Picture: t.isOpen && !string.IsNullOrEmpty(t.image) ? AssetPath.ToTipsImage(t.image) : null, Secret: !t.isOpen)).ToList(),
    };

    /// <summary>The archive's characters by division; those with a story not read yet carry a mark.</summary>
    private void FillCharacters(ScenarioArchiveView v)
    {
        var pairs = ScenarioArchiveModel.CharacterIdsOf(Services.User).ToList();
        characterModel ??= new CharacterListModelInArchive();
        characterModel.UpdateCharacters(pairs);
        characterPresenter?.Dispose();
        // The field still holds the old presenter while the arguments are evaluated, so its
        // FilterPopup passes to the new one; on a first build, or after Dispose, null is passed.
        characterPresenter = new CharacterListPresenter(v.CharacterListView, characterModel, characterPresenter?.FilterPopup, ToCharacter, Popups);
        // One unread pair is enough for the mark: (7, false) beside (7, true) marks 7.
        v.CharacterListView.SetCharacterExclamation(pairs.Where(p => !p.isRead).Select(p => p.characterId));
    }

    public CharacterListPresenter? CharacterPresenter => characterPresenter;

    private static void Fill(ScenarioArchiveView v, ScenarioArchiveModel m, CategoryType category) =>
        v.ListOf(category).SetRows(RowsOf(m, category), showNoData: category != CategoryType.Tips);
}
