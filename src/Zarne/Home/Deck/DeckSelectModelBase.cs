using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Subjects;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Deck;

/// <summary>
/// The deck pages' model: the shown deck's number, a working copy the player edits and the figures shown above it.
/// The copy is sent to the server only when the page leaves it.
/// </summary>
public class DeckSelectModelBase : IDisposable
{
    public const int TEAM_MAX_COUNT = 10;

    protected readonly CompositeDisposable disposable = new();
    private readonly Subject<Unit> onUpdate = new();

    public DeckSelectModelBase(int deckNo, LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        User = user;
        TeamMemberDetails = new DeckMemberModel[3];
        Update(deckNo);
    }

    /// <summary>The player's cache the decks and the units on dispatch come from.</summary>
    public LocalUser User { get; }

    public DeckModel? SimulateDeck { get; private set; }
    public int CurrentDeckNo { get; set; }
    public int TotalBattlePower { get; private set; }
    public int TotalSearch { get; private set; }
    public string TeamName { get; private set; } = string.Empty;
    public int EventID { get; private set; }
    public IReadOnlyList<int> ZoqUnitIdList { get; private set; } = [];
    public DeckMemberModel[] TeamMemberDetails { get; }
    public IObservable<Unit> OnUpdate => onUpdate;

    /// <summary>The stored deck of the shown number (the player cache holds decks 1 to 10).</summary>
    public DeckModel StoredDeck => User.UserDeckList.TryGetValue(CurrentDeckNo, out var deck) ? deck : new DeckModel(CurrentDeckNo, User);

    public virtual void Update(int deckNo)
    {
        CurrentDeckNo = deckNo;
        var stored = StoredDeck;
        SimulateDeck ??= new DeckModel(stored);
        SimulateDeck.UpdateByCache();
        for (int i = 0; i < 3; i++) TeamMemberDetails[i] = SimulateDeck.members[i];
        TeamName = stored.name;
        TotalBattlePower = SimulateDeck.TotalBattlePower;
        TotalSearch = SimulateDeck.TotalSearchPower;
        ZoqUnitIdList = User.UserExpedition.ZoqUnitIdList?.ToList() ?? [];
    }

    /// <summary>Whether the working copy's slots differ from the stored deck's; the name is not compared.</summary>
    public bool IsEditting
    {
        get
        {
            if (SimulateDeck is not { } copy) return false;
            var stored = StoredDeck;
            for (int i = 0; i < 3; i++)
            {
                if (copy.members[i].MainUnitID != stored.members[i].MainUnitID) return true;
                if (copy.members[i].SubUnitID != stored.members[i].SubUnitID) return true;
            }
            return false;
        }
    }

    /// <summary>Pages to the next or previous deck, 10 forward giving 1; the number is stored at once.</summary>
    public void UpdateTeam(int step)
    {
        int n = CurrentDeckNo + step;
        if (n > TEAM_MAX_COUNT) n -= TEAM_MAX_COUNT;
        if (n < 1) n += TEAM_MAX_COUNT;
        CurrentDeckNo = n;
        LocalPreferences.Store.SetInt(Constants.PREFS_KEY_CURRENT_TEAM_ID, n);
        LocalPreferences.Store.Save();
        DropSimulateDeck();
        Update(n);
    }

    /// <summary>Swaps the units of two slots of the working copy (the drop of a drag), an empty slot included.</summary>
    public void Change(int areaId1, int areaId2)
    {
        SimulateDeck?.ChangeUnitIdByAreaId(areaId1, areaId2);
        Update(CurrentDeckNo);
        onUpdate.OnNext(Unit.Default);
    }

    public void SetEventID(int? eventId) => EventID = eventId ?? 0;

    public void DropSimulateDeck() => SimulateDeck = null;

    /// <summary>The units of the working copy, column by column (main before sub), empty slots left out.</summary>
    public IReadOnlyList<int> MemberUnitIds =>
        TeamMemberDetails.SelectMany(m => new[] { m.MainUnitID, m.SubUnitID }).Where(id => id != 0).ToList();

    public virtual void Dispose()
    {
        disposable.Dispose();
        onUpdate.Dispose();
        GC.SuppressFinalize(this);
    }
}
