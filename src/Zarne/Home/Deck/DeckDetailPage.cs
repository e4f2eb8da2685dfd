using System.Globalization;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.Deck.UI;
using Zarne.Home.Units;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Deck;

/// <summary>The detail of a stored deck (the deck pages save before they open it); a tapped unit opens its unit detail.</summary>
public sealed class DeckDetailPage : PageBase, IDisposable
{
    public const string DATA_KEY_DECK_NO = "deck_id";

    private DeckDetailView? view;
    private DeckModel? deck;
    private CompositeDisposable disposables = new();

    public override PageType PageType => PageType.DeckDetail;
    public override BGMType BGMType => BGMType.DontChange;

    public DeckDetailView? View => view;

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        int deckNo;
        try
        {
            deckNo = Convert.ToInt32((data ?? throw new ArgumentException("no data"))[DATA_KEY_DECK_NO], CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is ArgumentException or KeyNotFoundException or FormatException or InvalidCastException or OverflowException)
        {
            Zarne.Engine.Log.Warning("error : " + e.Message);
            return;
        }
        if (!LocalUser.Instance.UserDeckList.TryGetValue(deckNo, out var shown)) return;
        deck = shown;
        var header = CommonHeaderPresenter.Instance;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title | CommonHeaderPresenter.ElementFlag.Stamina
            | CommonHeaderPresenter.ElementFlag.Gold | CommonHeaderPresenter.ElementFlag.Crystal);
        header?.SetTitle(WordManager.GetWord("title_deck_detail"));
        CommonBackgroundPresenter.Instance?.SwitchBlack();
        if (view is not { IsDestroyed: false }) view = DeckDetailView.Create();
        deck.UpdateByCache();
        view.SetView(deck);
        view.Show();
        disposables.Dispose();
        disposables = new CompositeDisposable();
        view.OnSelectUnit.Where(id => id != 0).Subscribe(ToUnitDetail).AddTo(disposables);
    }

    private void ToUnitDetail(int unitId)
    {
        var ids = deck!.members.SelectMany(m => new[] { m.MainUnitID, m.SubUnitID }).Where(id => id != 0).Distinct().ToArray();
        HomePresenter.Instance?.ChangePage(PageType.UnitDetail, new Dictionary<string, object>
        {
            [UnitListPage.DATA_KEY_USER_ID] = unitId,
            [UnitListPage.DATA_KEY_FIRST_VIEW] = 0,
            [UnitListPage.DATA_KEY_UNIT_ID_LIST] = ids,
        }, true, false, false);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
        CommonBackgroundPresenter.Instance?.SwitchWhite();
    }

    public override void RegisterToBackStack() =>
        BackManager.Register(PageType, new Dictionary<string, object> { [DATA_KEY_DECK_NO] = deck?.id ?? 1 });

    public void Dispose() => disposables.Dispose();
}
