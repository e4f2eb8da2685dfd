using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Home.Deck.UI;
using Zarne.Home.Units;
using Zarne.Navigation;
using Zarne.Player.Models;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.Deck;

/// <summary>
/// The unit choice of one deck place: the player picks one of his units (or empties the place) and the choice goes into
/// the deck page's working copy, which that page saves later. A unit of a character already in the deck cannot be placed,
/// except over a unit of its own character.
/// </summary>
public sealed class TeamSelectUnitPage(HomeServices services) : UnitListPageBase<TeamSelectUnitRequest>(services)
{
    private DeckSelectModelBase? deckSelectModel;
    private TeamSelectUnitPanel? panel;
    private DeckMemberDTO target;
    private int[] inDeckCharacterIds = [0];
    private readonly ReactiveProperty<int> selectedUnitId = new(0);
    private readonly ReactiveProperty<DetailType> detailType = new(DetailType.Status);
    private bool deciding;
    private readonly Dictionary<UnitListContent, (int UnitId, int Selected)> marked = [];
    private IDisposable? marking;

    public override PageType PageType => PageType.TeamOrganaizationSelectUnit;
    public override BGMType BGMType => BGMType.DontChange;

    public TeamSelectUnitPanel? Panel => panel;
    public int SelectedUnitId => selectedUnitId.Value;
    public DetailType DetailType => detailType.Value;

    protected override void Open(TeamSelectUnitRequest request)
    {
        deciding = false;
        deckSelectModel = request.DeckSelectModel ?? deckSelectModel;
        base.Open(request);
        panel ??= TeamSelectUnitPanel.Create();
        panel.Show();
        selectedUnitId.SetValueAndForceNotify(target.unitId);
        // recycled cells take other units as the grid scrolls: their marks follow the unit they show
        marked.Clear();
        marking?.Dispose();
        marking = Services.Shell.Context.Loop.EveryUpdate.Subscribe(_ => MarkIcons());
    }

    /// <summary>The chosen unit carries the selected mark; a unit whose character is already in the deck is drawn disabled but stays tappable.</summary>
    public void MarkIcons()
    {
        if (view is null) return;
        var selected = selectedUnitId.Value;
        foreach (var content in view.Contents)
        {
            if (content.IsDestroyed || !content.GameObject.ActiveInHierarchy || content.UnitIcon is not { } icon) continue;
            if (marked.TryGetValue(content, out var last) && last == (content.UnitId, selected)) continue;
            var wasDisabled = marked.ContainsKey(content) && last.UnitId != 0 && InDeckCharacterByUnitId(last.UnitId);
            marked[content] = (content.UnitId, selected);
            icon.SetSelected(content.UnitId != 0 && content.UnitId == selected);
            var inDeck = content.UnitId != 0 && InDeckCharacterByUnitId(content.UnitId);
            if (inDeck) icon.SetEnable(false);
            else if (wasDisabled) icon.SetEnable(true);
            icon.Interactable(true);
        }
    }

    public override void UpdateModel(TeamSelectUnitRequest request)
    {
        target = request.Target;
        inDeckCharacterIds = request.DeckCharacterIds;
        base.UpdateModel(request);
    }

    /// <summary>Whether the unit's character is in the deck already, not counting the target place's own character.</summary>
    public bool InDeckCharacterByUnitId(int unitId)
    {
        var character = Zarne.Master.Unit.Get(unitId)?.character_id ?? 0;
        var targetCharacter = target.unitId == 0 ? (int?)null : Zarne.Master.Unit.Get(target.unitId)?.character_id;
        return character == targetCharacter ? false : inDeckCharacterIds.Contains(character);
    }

    public override void InitializeOrigin()
    {
        view!.OnClickIcon.SubscribeGuarded(id => selectedUnitId.Value = id, "TeamSelectUnitPage.OnClickIcon").AddTo(Disposable);
        selectedUnitId.Subscribe(id => panel?.SetSelected(Services.User.FindUnit(id), !InDeckCharacterByUnitId(id), target.unitId != 0)).AddTo(Disposable);
        EnsurePanel();
        panel!.OnDecide.Subscribe(_ => Decide()).AddTo(Disposable);
        panel.OnRemove.Subscribe(_ => Remove()).AddTo(Disposable);
        detailType.Subscribe(type => panel.ShowDetail(type)).AddTo(Disposable);
        panel.OnSwitch.Subscribe(_ => detailType.Value = detailType.Value == DetailType.Status ? DetailType.Skill : DetailType.Status).AddTo(Disposable);
        view.OnLongPressEnter.Subscribe(OpenDetail).AddTo(Disposable);
    }

    /// <summary>The unit's detail, paging through the list shown here; the board and level-up stay where they are while locked.</summary>
    private void OpenDetail(int unitId)
    {
        UISound.PlaySE(SE.Click);
        var ids = model!.DisplayModels().Select(u => u.UnitID).Where(id => id != 0).Distinct().ToArray();
        Navigator.OpenPage(new UnitDetailRequest(unitId, ids, DetailType.Status, IsTransitionWhenLock: false));
    }

    private void EnsurePanel() => panel ??= TeamSelectUnitPanel.Create();

    /// <summary>The picked unit says its team line, then takes the place and the page goes back.</summary>
    public void Decide()
    {
        int id = selectedUnitId.Value;
        if (deciding || id == 0 || InDeckCharacterByUnitId(id) || deckSelectModel?.SimulateDeck is not { } copy) return;
        Services.Loading.Hide();
        // one decision per visit: a second tap while the voice loads would place and go back twice
        deciding = true;
        TeamVoice(id).Subscribe(characterId =>
        {
            if (characterId is { } character) Services.Sound?.PlayVoice(CueName.GetTeam(character), false);
            copy.ChangeUnit(id, target);
            BackManager.Back();
        }).AddTo(Disposable);
    }

    /// <summary>Completes with the unit's character once its team voice sheet is ready, or with none when there is no voice to play.</summary>
    private IObservable<int?> TeamVoice(int unitId)
    {
        if (Zarne.Master.Unit.Get(unitId) is not { } unit || Services.Sound is not { } sound) return Observable.Return<int?>(null);
        return sound.DownLoadAndRegisterCueSheet(CueSheetName.GetTeam(unit.character_id), true)
            .LastOrDefaultAsync().Select(_ => (int?)unit.character_id);
    }

    public void Remove()
    {
        if (deckSelectModel?.SimulateDeck is not { } copy) return;
        copy.RemoveUnit(0, target);
        BackManager.Back();
    }

    public override void Close(PageType destination)
    {
        marking?.Dispose();
        marking = null;
        base.Close(destination);
        panel?.Hide();
    }

    public override void RegisterToBackStack() => BackManager.Register(new TeamSelectUnitRequest(target, inDeckCharacterIds, deckSelectModel));

    public override void Dispose()
    {
        marking?.Dispose();
        selectedUnitId.Dispose();
        detailType.Dispose();
        base.Dispose();
    }
}
