using Zarne.Home.Deck.UI;
using Zarne.Player.Models;

namespace Zarne.Home.Deck;

/// <summary>The deck organisation, reached from the side menu: the plain deck editor.</summary>
public sealed class DeckOrganaizePage : DeckSelectPageBase
{
    public override PageType PageType => PageType.TeamOrganaizationTop;

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        // always the deck last paged to, whatever the back-stack entry holds
        int deckNo = LocalPreferences.Store.GetInt(Constants.PREFS_KEY_CURRENT_TEAM_ID, 1);
        ShowHeader("title_deck_organaize");
        if (model is null) model = new DeckOrganaizeModel(deckNo);
        else model.Update(deckNo);
        if (view is not { IsDestroyed: false })
        {
            view = DeckOrganaizeView.Create();
            Initialize();
        }
        SubscribeAccordionMenu();
        UpdateView();
        // the page's explanation, once per player
        Zarne.Title.Tutorial.TutorialHowToPlayPresenter.Instance.OpenIfUnread(TutorialType.DeckOrganaizePage, true);
    }

    protected override void Initialize()
    {
        base.Initialize();
        SubscribeModel();
    }

    public override void RegisterToBackStack() =>
        BackManager.Register(PageType, new Dictionary<string, object> { [DATA_KEY_DECK_NO] = model?.CurrentDeckNo ?? 1 });
}
