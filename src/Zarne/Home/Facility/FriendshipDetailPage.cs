/*
 * Shows one character's friendships and reacts to the taps made there. Open builds the model and
 * view for the requested character, and Bind connects the two: a tapped buddy goes through Choose
 * to the view, and a change of the model's DivisionIdRP goes to the view's division filter. The
 * bonus table and the division filter are popups with subscriptions of their own, renewed at each
 * opening. Close destroys the view and drops the model, so the next Open starts with both anew.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Master;
using Zarne.Player.FilterSort;
using Zarne.UI;

namespace Zarne.Home.Facility;

/// <summary>One character's friendships: pick a buddy among the owned characters to see the pair's level, gauge and bonus.</summary>
public sealed class FriendshipDetailPage(HomeServices services) : PageBase<FriendshipDetailRequest>(services), IDisposable
{
    private FriendshipDetailView? view;
    private FriendshipDetailModel? model;
    private CompositeDisposable disposable = new();
    /// <summary>
    /// Kept apart from disposable because it is replaced at each opening of the bonus table, while
    /// the view bindings last for the whole visit.
    /// </summary>
    private IDisposable? bonusPopupSubscription;
    private CompositeDisposable filterBindings = new();
    private BonusStatusDetailPopup? bonusPopup;
    private FilterPopup? filterPopup;
    private FilterContentModel? divisionFilter;
    private int baseCharacterId;

    public override PageType PageType => PageType.FriendshipDetail;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Friendly;

    public FriendshipDetailView? View => view;
    public FriendshipDetailModel? Model => model;
    public BonusStatusDetailPopup? BonusPopup => bonusPopup;
    public FilterPopup? DivisionFilterPopup => filterPopup;
    public FilterContentModel? DivisionFilter => divisionFilter;

    protected override void Open(FriendshipDetailRequest request)
    {
        baseCharacterId = request.CharacterId;
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord("friendship_title"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        // Close disposes the previous container, and a disposed CompositeDisposable disposes
        // whatever is added to it at once, so Bind needs a new one.
        disposable = new CompositeDisposable();
        model ??= new FriendshipDetailModel(Services.User, baseCharacterId);
        // The pattern fails for null and for a destroyed view alike, so both lead to a new view
        // with its own Init and Bind.
        if (view is not { IsDestroyed: false })
        {
            view = FriendshipDetailView.Create();
            view.Init(baseCharacterId, model.BaseCharacter?.name ?? string.Empty, model);
            Bind(view, model);
        }
        view.Show();
    }

    private void Bind(FriendshipDetailView v, FriendshipDetailModel m)
    {
        m.DivisionIdRP.Subscribe(d => v.SetDivision(d, d is { } division ? Division.Get(division)?.name : null)).AddTo(disposable);
        v.OnSelect.Subscribe(Choose).AddTo(disposable);
        v.BtnDetail.OnClickAsObservable().SubscribeGuarded(_ => OpenBonusTable(), "FriendshipDetailPage.BtnDetail").AddTo(disposable);
        v.FilterButton.Button.OnClickAsObservable().SubscribeGuarded(_ => OpenDivisionFilter(), "FriendshipDetailPage.Button").AddTo(disposable);
    }

    /// <summary>
    /// A tap on the buddy already chosen changes nothing, and a character without friendship info
    /// leaves the panels as they were.
    /// </summary>
    private void Choose(int characterId)
    {
        if (model is null || view is null || model.BuddyCharacter?.character_id == characterId) return;
        if (model.GetFriendshipInfo(characterId) is not { } friendship) return;
        view.SetFriendship(friendship, model.BaseCharacter?.name ?? string.Empty);
    }

    /// <summary>The bonus table of the chosen pair; nothing before a buddy is chosen.</summary>
    public void OpenBonusTable()
    {
        if (model?.CurrentFriendshipInfo is not { } friendship) return;
        // The popup is reused until it is confirmed. With an older subscription still alive, one
        // confirm would run two handlers and close two popups.
        bonusPopupSubscription?.Dispose();
        bonusPopup ??= BonusStatusDetailPopup.Create(Popups);
        var popup = bonusPopup;
        popup.SetCurrentBonusStatus(friendship.BonusStatus, model.GetBonusStatusData(), friendship.UnlockLevelKeyAdvDict);
        // Clearing the field makes the next opening create a new popup. The local variable still
        // holds this one, so the close callback destroys the right object.
        bonusPopupSubscription = popup.OnConfirm.Take(1).Subscribe(_ =>
        {
            bonusPopup = null;
            Popups.CloseLatest(() => Zarne.Engine.Core.GameObject.Destroy(popup.GameObject));
        });
        Popups.Open(popup);
    }

    private void OpenDivisionFilter()
    {
        if (model is null) return;
        // The same popup serves several openings, so the handlers of the last one must go first,
        // or one press would call CloseLatest twice.
        filterBindings.Dispose();
        filterBindings = new CompositeDisposable();
        if (filterPopup is not { IsDestroyed: false })
        {
            divisionFilter = new FilterContentModel("my_division", "_division_",
                model.DivisionIds.Select(d => new FilterPair(d, Division.Get(d)?.name ?? string.Empty)).ToList());
            filterPopup = FilterPopup.Create(Popups);
            filterPopup.SetData(WordManager.GetWord("title_filter"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"));
            filterPopup.AddFilter(divisionFilter);
        }
        // Assigned together with filterPopup, so it is set whenever that popup exists.
        var filter = divisionFilter!;
        // Starts from the division in force, which drops marks left by a cancelled opening.
        filter.SetSelection(model.DivisionIdRP.Value is { } current ? [current] : []);
        var popup = filterPopup;
        popup.OnClickPositive.SubscribeGuarded(_ =>
        {
            // One division at a time: the last one marked wins.
            int? chosen = filter.SelectedIDList.Count > 0 ? filter.SelectedIDList[^1] : null;
            filter.SetSelection(chosen is { } c ? [c] : []);
            // Reaches the view through the subscription made in Bind. With [2, 5] marked the value
            // becomes 5; with nothing marked it becomes null and all cells return.
            model.DivisionIdRP.Value = chosen;
            Popups.CloseLatest();
        }, "FriendshipDetailPage.OnClickPositive").AddTo(filterBindings);
        popup.OnClickNegative.Subscribe(_ => Popups.CloseLatest()).AddTo(filterBindings);
        Popups.Open(popup);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        Services.CommonBackground?.SwitchWhite();
        view?.Destroy();
        view = null;
        disposable.Dispose();
        bonusPopupSubscription?.Dispose();
        bonusPopupSubscription = null;
        filterBindings.Dispose();
        model?.Dispose();
        model = null;
    }

    /// <summary>
    /// Releases subscriptions and model without touching the view. After Close the model is null
    /// and the containers are already disposed, so running both is harmless.
    /// </summary>
    public void Dispose()
    {
        disposable.Dispose();
        bonusPopupSubscription?.Dispose();
        filterBindings.Dispose();
        model?.Dispose();
    }
}
