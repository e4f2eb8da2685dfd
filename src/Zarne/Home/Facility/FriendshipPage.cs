using System.Reactive.Disposables;
using Zarne.Master;
using Zarne.Player.FilterSort;
using Zarne.UI;

namespace Zarne.Home.Facility;

/// <summary>The characters the player owns by division; choosing one opens its friendships.</summary>
public sealed class FriendshipPage : PageBase, IDisposable
{
    public const string DATA_KEY_ID = "id";

    private FriendshipView? view;
    private CompositeDisposable disposable = new();
    private CompositeDisposable filterBindings = new();
    private FilterPopup? filterPopup;
    private FilterContentModel? divisionFilter;
    private int? divisionId;

    public override PageType PageType => PageType.Friendship;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Friendly;

    public FriendshipView? View => view;
    public FilterPopup? DivisionFilterPopup => filterPopup;
    public int? DivisionId => divisionId;

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var header = CommonHeaderPresenter.Instance;
        header?.SetTitle(WordManager.GetWord("friendship_title"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        // the page's explanation, once per player
        Zarne.Title.Tutorial.TutorialHowToPlayPresenter.Instance.OpenIfUnread(Zarne.Player.Models.TutorialType.FriendshipPage, true);
        disposable.Dispose();
        disposable = new CompositeDisposable();
        if (view is not { IsDestroyed: false }) view = FriendshipView.Create();
        view.Refresh(divisionId);
        disposable.Add(view.OnTap.Subscribe(OnTap));
        disposable.Add(view.FilterButton.Button.OnClickAsObservable().Subscribe(_ => OpenDivisionFilter()));
        view.Show();
    }

    private static void OnTap(int characterId)
    {
        if (characterId == 0) return;
        HomePresenter.Instance?.ChangePage(PageType.FriendshipDetail, new Dictionary<string, object> { [DATA_KEY_ID] = characterId }, registerToBackStack: true);
    }

    /// <summary>The division filter: one division at a time (the last one marked), or all.</summary>
    private void OpenDivisionFilter()
    {
        filterBindings.Dispose();
        filterBindings = new CompositeDisposable();
        if (filterPopup is not { IsDestroyed: false })
        {
            divisionFilter = new FilterContentModel("my_division", "_division_",
                FriendshipView.OwnedDivisionIds().Select(d => new FilterPair(d, Division.Get(d)?.name ?? string.Empty)).ToList());
            filterPopup = FilterPopup.Create();
            filterPopup.SetData(WordManager.GetWord("title_filter"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"));
            filterPopup.AddFilter(divisionFilter);
        }
        var filter = divisionFilter!;
        filter.SetSelection(divisionId is { } current ? [current] : []);
        var popup = filterPopup;
        filterBindings.Add(popup.OnClickPositive.Subscribe(_ =>
        {
            divisionId = filter.SelectedIDList.Count > 0 ? filter.SelectedIDList[^1] : null;
            PopupManager.CloseLatest();
            view?.Refresh(divisionId);
        }));
        filterBindings.Add(popup.OnClickNegative.Subscribe(_ => PopupManager.CloseLatest()));
        PopupManager.Open(popup);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        filterBindings.Dispose();
        disposable.Dispose();
        view?.Destroy();
        view = null;
    }

    public void Dispose()
    {
        disposable.Dispose();
        filterBindings.Dispose();
    }
}
