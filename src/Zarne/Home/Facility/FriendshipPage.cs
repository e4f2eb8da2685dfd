using Zarne.Home.CharacterList;
using Zarne.Navigation;

namespace Zarne.Home.Facility;

/// <summary>The characters the player owns by division, in the shared character list; choosing one opens its friendships.</summary>
public sealed class FriendshipPage(HomeServices services) : PageBase<PlainPageRequest>(services), IDisposable
{
    private FriendshipView? view;
    private CharacterListModel? model;
    private CharacterListPresenter? presenter;

    public override PageType PageType => PageType.Friendship;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Friendly;

    public FriendshipView? View => view;
    public CharacterListModel? Model => model;
    public DivisionFilterPopup? DivisionFilterPopup => presenter?.FilterPopup;

    protected override void Open(PlainPageRequest request)
    {
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord("friendship_title"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        // the page's explanation, once per player
        Services.HowToPlay.OpenIfUnread(Zarne.Player.Models.TutorialType.FriendshipPage, true);
        if (view is not { IsDestroyed: false }) view = FriendshipView.Create();
        // The model outlives a visit, so the division chosen is kept; a new visit lists newly owned characters.
        if (model is null) model = new CharacterListModel(Services.User);
        else model.Update();
        presenter?.Dispose();
        presenter = new CharacterListPresenter(view.CharacterListView, model, null, OnTap, Popups);
        view.Show();
    }

    private void OnTap(int characterId)
    {
        if (characterId == 0) return;
        Navigator.OpenPage(new FriendshipDetailRequest(characterId));
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        presenter?.Dispose();
        presenter = null;
        view?.Destroy();
        view = null;
    }

    public void Dispose()
    {
        presenter?.Dispose();
        presenter = null;
        model?.Dispose();
        model = null;
    }
}
