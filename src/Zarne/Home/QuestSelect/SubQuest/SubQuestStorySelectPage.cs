using System.Globalization;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Home.QuestSelect.SubQuest.Model;
using Zarne.Home.QuestSelect.SubQuest.UI;
using Zarne.Master;
using Unit = System.Reactive.Unit;
using Zarne.UI;

namespace Zarne.Home.QuestSelect.SubQuest;

/// <summary>
/// The side stories as an endless carousel of banners: a side card is brought to the middle, the middle
/// card opens its story's chapters; coming back centres the story left from.
/// </summary>
public sealed class SubQuestStorySelectPage : PageBase, IDisposable
{
    public const string DATA_KEY_CENTER_SUB_QUEST_ID = "sub_quest_id";
    public static readonly TimeSpan TapThrottle = TimeSpan.FromSeconds(0.1);

    private SubQuestStorySelectPageModel? model;
    private SubQuestStorySelectPageView? view;
    private CompositeDisposable disposables = new();

    public override PageType PageType => PageType.SubQuestStorySelect;
    public override BGMType BGMType => BGMType.Briefing;

    public SubQuestStorySelectPageView? View => view;
    public SubQuestStorySelectPageModel? Model => model;

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        if (view is null)
        {
            view = SubQuestStorySelectPageView.Create();
            view.SetActive(false);
        }
        // The banners first in sight once the carousel settles: the first two stories and, wrapped, the last.
        var ordered = Subquest.GetAll().OrderBy(s => s.order).ToList();
        var paths = ordered.Take(2).Concat(ordered.TakeLast(1)).Distinct()
            .Select(s => AssetPath.ToSubStoryImage(s.banner_img))
            .Where(AssetBundleManagerEx.IsExist).ToArray();
        var preload = paths.Length == 0
            ? Observable.Return(Unit.Default)
            : ResourceLoader.LoadAssetBundles(paths, view.GameObject).Select(_ => Unit.Default);
        return base.Prepare(data).Zip(preload, (_, _) => Unit.Default).Take(1);
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var header = CommonHeaderPresenter.Instance;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(WordManager.GetWord("page_title_side_story"));
        // the page's explanation, once per player
        Zarne.Title.Tutorial.TutorialHowToPlayPresenter.Instance.OpenIfUnread(Zarne.Player.Models.TutorialType.SubQuestStorySelectPage, true);
        disposables.Dispose();
        disposables = new CompositeDisposable();
        model = new SubQuestStorySelectPageModel();
        var v = view!;
        v.SetActive(true);
        model.SubQuests = SubQuestStorySelectPageModel.BuildRows();
        v.SetData(model.SubQuests.Where(r => r.IsView).ToArray());
        v.List.WireTaps(v.OnClickStory, TapThrottle, row =>
        {
            if (!row.IsRelease) return;
            HomePresenter.Instance?.ChangePage(PageType.SubQuestChapterSelect,
                new Dictionary<string, object> { [SubQuestChapterSelectPage.DATA_KEY_SUB_QUEST_ID] = row.SubQuestId }, true, false, false);
        }, disposables);
        if (data is not null && data.TryGetValue(DATA_KEY_CENTER_SUB_QUEST_ID, out var value)
            && model.SubQuests.FirstOrDefault(r => r.SubQuestId == Convert.ToInt32(value, CultureInfo.InvariantCulture)) is { } centre)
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
        view = null;
    }

    public override void RegisterToBackStack() => BackManager.Register(PageType, view?.CenterItem is { } center
        ? new Dictionary<string, object> { [DATA_KEY_CENTER_SUB_QUEST_ID] = center.Row.SubQuestId }
        : null);

    public void Dispose()
    {
        disposables.Dispose();
        model?.Dispose();
        model = null;
    }
}
