/*
 * Shows the four quest categories and opens the page behind the one that is tapped. Prepare makes
 * the view once, hidden, and loads the category pictures; Open then paints the view, shows it and
 * subscribes to its taps. A tap runs through Transition, which asks Destination for the request to
 * open. Close only hides the view, so a later opening of the same page object uses it again.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Rx;
using Zarne.Navigation;
using Zarne.Player;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect;

/// <summary>The entry to all quests: the main story, side stories, character stories and events.</summary>
public sealed class QuestSelectTopPage(HomeServices services) : PageBase<QuestSelectTopRequest>(services), IDisposable
{
    private CompositeDisposable disposables = new();
    private QuestSelectTopPageView? view;

    public override PageType PageType => PageType.QuestSelectTop;
    public override BGMType BGMType => BGMType.Briefing;

    public QuestSelectTopPageView? View => view;

    protected override QuestSelectTopRequest DefaultRequest => new();

    protected override IObservable<Unit> Prepare(QuestSelectTopRequest request)
    {
        // The view is made once and starts hidden, so nothing shows before Open has set it up.
        if (view is null)
        {
            view = QuestSelectTopPageView.Create(Services.User);
            view.SetActive(false);
        }
        var paths = new[] { QuestCategory.Main, QuestCategory.Sub, QuestCategory.Character, QuestCategory.Event }
            .Select(c => AssetPath.ToQuestCategoryImage((int)c))
            // A picture the content index does not list cannot be loaded; the button keeps its plain look.
            .Where(AssetBundleManagerEx.IsExist).ToArray();
        // With no picture listed, a single ready value stands in for the load. Otherwise
        // LastOrDefaultAsync turns however many load notifications arrive into one.
        var bundles = paths.Length == 0 ? Observable.Return(Unit.Default) : ResourceLoader.LoadAssetBundles(paths,
            view.GameObject).LastOrDefaultAsync().Select(_ => Unit.Default);
        // Zip waits for both the base preparation and the pictures. LastOrDefaultAsync makes the
        // base yield one value even if it completes empty; without it Zip would then end with no
        // value.
        return base.Prepare(request).LastOrDefaultAsync().Zip(bundles, (_, _) => Unit.Default).Take(1);
    }

    protected override void Open(QuestSelectTopRequest request)
    {
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(WordManager.GetWord("page_title_quest_select_top"));
        // The kept view would otherwise gather one more tap subscription at each opening. A
        // disposed CompositeDisposable disposes whatever is added to it, hence the new one.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        // Relies on Prepare having run, which creates the view.
        var v = view!;
        v.SetTexture();
        v.SetActive(true);
        v.SetUnlockEvent(LockUnlock.IsUnlockEvent(Services.User));
        v.OnClick.SubscribeGuarded(Transition, "QuestSelectTopPage.OnClick").AddTo(disposables);
    }

    public static PageRequest? Destination(QuestCategory category) => category switch
    {
        QuestCategory.Main => new MainQuest.MainQuestChapterSelectRequest(),
        QuestCategory.Sub => new SubQuest.SubQuestStorySelectRequest(),
        QuestCategory.Character => new CharacterQuest.CharacterQuestCharacterSelectRequest(),
        QuestCategory.Event => new EventQuest.EventQuestEventSelectRequest(),
        _ => null,
    };

    /// <summary>
    /// A category without a destination gives null, and the tap then does nothing.
    /// </summary>
    public void Transition(QuestCategory category)
    {
        if (Destination(category) is { } page) Navigator.OpenPage(page);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
    }

    public void Dispose() => disposables.Dispose();
}
