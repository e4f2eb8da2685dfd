using Zarne.Home.Deck.UI;
using Zarne.Player.Models;

namespace Zarne.Home.Deck;

/// <summary>The deck organisation, reached from the side menu: the plain deck editor.</summary>
public sealed class DeckOrganaizePage(HomeServices services) : DeckSelectPageBase<PlainPageRequest>(services)
{
    public override PageType PageType => PageType.TeamOrganaizationTop;

    protected override void Open(PlainPageRequest request)
    {
        // always the deck last paged to, whatever the back-stack entry holds
        int deckNo = LocalPreferences.Store.GetInt(Constants.PREFS_KEY_CURRENT_TEAM_ID, 1);
        ShowHeader("title_deck_organaize");
        if (model is null) model = new DeckOrganaizeModel(deckNo, Services.User);
        else model.Update(deckNo);
        if (view is not { IsDestroyed: false })
        {
            view = DeckOrganaizeView.Create(Services.Shell);
            Initialize();
        }
        SubscribeAccordionMenu();
        UpdateView();
        // the page's explanation, once per player
        Services.HowToPlay.OpenIfUnread(TutorialType.DeckOrganaizePage, true);
    }

    protected override void Initialize()
    {
        base.Initialize();
        SubscribeModel();
    }
}
