using System.Reactive.Disposables;
using Zarne.Player;
using Zarne.ScenarioArchive;
using Zarne.UI;

namespace Zarne.Home.Facility;

/// <summary>The player's base: the workshops, the expeditions, the friendships and the scenario archive.</summary>
public sealed class FacilityTopPage : PageBase, IDisposable
{
    private FacilityTopView? view;
    private CompositeDisposable disposable = new();

    public override PageType PageType => PageType.FacilityTop;
    public override BGMType BGMType => BGMType.Base;

    public FacilityTopView? View => view;

    /// <summary>Whether the archive holds an event or character story not read yet.</summary>
    public static bool ExistNewArchive
    {
        get
        {
            LocalUser.Instance.UserArchive.CreateDetail();
            return ScenarioArchiveModel.DisplayEventIds.Any(p => !p.isRead) || ScenarioArchiveModel.DisplayCharacterIds.Any(p => !p.isRead);
        }
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var header = CommonHeaderPresenter.Instance;
        header?.SetTitle(WordManager.GetWord("page_title_facility"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        disposable.Dispose();
        disposable = new CompositeDisposable();
        if (view is not { IsDestroyed: false }) view = FacilityTopView.Create();
        var v = view;
        v.SetExpedition(LockUnlock.IsUnlockExpedition());
        v.SetNotice(AccordionMenuPresenter.IsExistReceivableExpedition(), ExistNewArchive);
        disposable.Add(v.OnWeapon.Subscribe(_ => Go(PageType.AtelierTop, new() { ["resource_type"] = ResourceTypeOf(2) })));
        disposable.Add(v.OnItem.Subscribe(_ => Go(PageType.AtelierTop, new() { ["resource_type"] = ResourceTypeOf(1) })));
        disposable.Add(v.OnExpedition.Subscribe(_ => Go(PageType.ExpeditionTop, null)));
        disposable.Add(v.OnFriendship.Subscribe(_ => Go(PageType.Friendship, null)));
        disposable.Add(v.OnScenarioArcive.Subscribe(_ => Go(PageType.ScenarioArchive, null)));
        v.Show();
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        disposable.Dispose();
        view?.Hide();
    }

    public void Dispose() => disposable.Dispose();

    private static Zarne.Player.Models.ResourceType ResourceTypeOf(int value) => (Zarne.Player.Models.ResourceType)value;

    private static void Go(PageType page, Dictionary<string, object>? data) => HomePresenter.Instance?.ChangePage(page, data, registerToBackStack: true);
}
