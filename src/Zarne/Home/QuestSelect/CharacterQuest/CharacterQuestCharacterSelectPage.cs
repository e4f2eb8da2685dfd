/*
 * Runs the character carousel from the player's quest progress. Open builds the groups into the
 * model and wires the view; the rows reach the list through ApplyFilter, which is subscribed to
 * the model's division filter. The filter popup only writes that filter value, so a choice made
 * there comes back to the list along the same path. Page subscriptions and popup subscriptions are
 * held apart, because the popup can be opened many times within one opening of the page. Close
 * drops the subscriptions, the model and the view, while the popup is kept for reuse.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.QuestSelect.CharacterQuest.Model;
using Zarne.Home.QuestSelect.CharacterQuest.UI;
using Zarne.Master;
using Zarne.Navigation;
using Zarne.UI;
using FilterPopup = Zarne.Home.QuestSelect.CharacterQuest.UI.FilterPopup;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.QuestSelect.CharacterQuest;

/// <summary>
/// The characters with a character story open now as an endless carousel: a side picture is brought to
/// the middle, the middle one opens its units when the player owns the character; a filter narrows it to a division.
/// </summary>
public sealed class CharacterQuestCharacterSelectPage(HomeServices services) : PageBase<CharacterQuestCharacterSelectRequest>(services), IDisposable
{
    /// <summary>
    /// Shown as the name of a centred character whose group is not released.
    /// </summary>
    public const string UnknownName = "????";
    public const string UnknownCodeName = "????????";
    public static readonly TimeSpan TapThrottle = TimeSpan.FromSeconds(0.1);

    private CharacterQuestCharacterSelectPageView? view;
    private FilterPopup? filterPopup;
    private CharacterQuestCharacterSelectPageModel? model;
    private CompositeDisposable disposables = new();
    private CompositeDisposable popupDisposables = new();

    public override PageType PageType => PageType.CharacterQuestCharacterSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public CharacterQuestCharacterSelectPageView? View => view;
    public CharacterQuestCharacterSelectPageModel? Model => model;
    public FilterPopup? Popup => filterPopup;

    protected override CharacterQuestCharacterSelectRequest DefaultRequest => new();

    protected override void Open(CharacterQuestCharacterSelectRequest request)
    {
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(WordManager.GetWord("page_title_character_story"));
        // the page's explanation, once per player
        Services.HowToPlay.OpenIfUnread(Zarne.Player.Models.TutorialType.CharacterQuestCharacterSelectPage, true);
        // A repeated Open would otherwise stack a second set of handlers on the same view. A new
        // composite is needed because a disposed one disposes whatever is added to it.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        view ??= CharacterQuestCharacterSelectPageView.Create(Services.Shell);
        var v = view;
        v.SetActive(true);
        // Without a Close in between, the old model stays and keeps the chosen division; only its
        // groups are rebuilt.
        model ??= new CharacterQuestCharacterSelectPageModel();
        var m = model;
        m.CharacterQuests = CharacterQuestCharacterSelectPageModel.BuildGroups(Services.User, Services.QuestProgress);
        v.NamePlate.SetActive(false);
        v.SetActiveDivisionImage(false);
        // The plate and division image describe the centred row, so they are hidden while the list
        // moves and return with the next OnCenter.
        v.OnScrollStart.Subscribe(_ =>
        {
            v.NamePlate.SetActive(false);
            v.SetActiveDivisionImage(false);
        }).AddTo(disposables);
        v.OnCenter.Subscribe(center => ShowCentre(v, center.Row)).AddTo(disposables);
        v.List.WireTaps(v.OnClickCharacter, TapThrottle, row =>
        {
            // Taps on characters that are not released end here.
            if (!row.IsRelease) return;
            Navigator.OpenPage(new CharacterQuestUnitSelectRequest(row.CharacterId));
        }, disposables);
        // With no id, or an id that has no group, the list is left where it starts.
        if (request.CenterCharacterId is { } centreId && m.CharacterQuests.TryGetValue(centreId, out var centre))
        {
            // This Open has not handed its rows to the view yet, so the scroll goes through the
            // main-thread scheduler instead of being called directly.
            Observable.Return(Unit.Default, v.Context.Schedulers.MainThread).Subscribe(_ => v.Scroll(centre, true)).AddTo(disposables);
        }
        v.OnClickFilter.Subscribe(_ => OpenFilter()).AddTo(disposables);
        m.DivisionIdFilter.Subscribe(ApplyFilter).AddTo(disposables);
    }

    /// <summary>
    /// The division is shown for every centred group, but an unreleased one gets the placeholder
    /// names and no new mark, even if its IsNew is set.
    /// </summary>
    private static void ShowCentre(CharacterQuestCharacterSelectPageView v, CharacterQuestGroupDTO group)
    {
        v.NamePlate.SetActive(true);
        v.SetActiveDivisionImage(true);
        v.SetDivisionImage(group.DivisionId);
        if (group.IsRelease)
        {
            v.NamePlate.SetName(group.mCharacter?.name ?? string.Empty, group.mCharacter?.code_name ?? string.Empty);
            v.NamePlate.SetNew(group.IsNew);
        }
        else
        {
            v.NamePlate.SetNew(false);
            v.NamePlate.SetName(UnknownName, UnknownCodeName);
        }
    }

    private void ApplyFilter(int? divisionId)
    {
        var v = view!;
        // Null means no filter. With a division the button takes its name, or an empty text when
        // the master has no such division.
        if (divisionId is { } d) v.FilterButton.SetDivision(d, Division.Get(d)?.name ?? string.Empty);
        else v.FilterButton.SetAll();
        v.SetData(model!.Filtered(divisionId));
    }

    /// <summary>Offers the divisions of every character, filtered or not; OK applies the choice.</summary>
    public void OpenFilter()
    {
        if (model is null) return;
        // The popup object is reused, so handlers of the previous opening must go first; otherwise
        // one OK would close as many popups as there had been openings.
        popupDisposables.Dispose();
        popupDisposables = new CompositeDisposable();
        if (filterPopup is not { IsDestroyed: false }) filterPopup = FilterPopup.Create(Popups);
        var popup = filterPopup;
        popup.SetData(model.DivisionIdFilter.Value, model.DivisionIds());
        popup.OnClickOK.SubscribeGuarded(choice =>
        {
            // Setting the value is what refilters the list, through the subscription made in Open.
            if (model is not null) model.DivisionIdFilter.Value = choice;
            Popups.CloseLatest();
        }, "CharacterQuestCharacterSelectPage.OnClickOK").AddTo(popupDisposables);
        popup.OnClickClose.Subscribe(_ => Popups.CloseLatest()).AddTo(popupDisposables);
        Popups.Open(popup);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        Dispose();
        if (view is { IsDestroyed: false }) Zarne.Engine.Core.GameObject.Destroy(view.GameObject);
        view = null;
    }

    /// <summary>
    /// The centred character is read from the live view, so this has to run before Close, which
    /// clears the view; after that the request carries no character.
    /// </summary>
    public override void RegisterToBackStack() =>
        BackManager.Register(new CharacterQuestCharacterSelectRequest(view?.CenterItem is { } center ? center.Row.CharacterId : null));

    public void Dispose()
    {
        disposables.Dispose();
        popupDisposables.Dispose();
        model?.Dispose();
        model = null;
    }
}
