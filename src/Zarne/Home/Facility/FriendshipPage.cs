using System.Reactive.Disposables;

namespace Zarne.Home.Facility;

/// <summary>The characters the player owns by division; choosing one opens its friendships.</summary>
public sealed class FriendshipPage : PageBase, IDisposable
{
    public const string DATA_KEY_ID = "id";

    private FriendshipView? view;
    private CompositeDisposable disposable = new();

    public override PageType PageType => PageType.Friendship;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Friendly;

    public FriendshipView? View => view;

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var header = CommonHeaderPresenter.Instance;
        header?.SetTitle(WordManager.GetWord("friendship_title"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        disposable.Dispose();
        disposable = new CompositeDisposable();
        if (view is not { IsDestroyed: false }) view = FriendshipView.Create();
        view.Refresh();
        disposable.Add(view.OnTap.Subscribe(OnTap));
        view.Show();
    }

    private static void OnTap(int characterId)
    {
        if (characterId == 0) return;
        HomePresenter.Instance?.ChangePage(PageType.FriendshipDetail, new Dictionary<string, object> { [DATA_KEY_ID] = characterId }, registerToBackStack: true);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        disposable.Dispose();
        view?.Destroy();
        view = null;
    }

    public void Dispose() => disposable.Dispose();
}
