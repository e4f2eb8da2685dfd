using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>A player's whole server state, as the rows the wire carries.</summary>
public sealed class PlayerState
{
    public required TUser User { get; init; }
    public required TUserCrystal Crystal { get; init; }
    public required TUserWorker Worker { get; init; }
    public List<TUserUnit> Units { get; } = [];
    public List<TUserUnitWeapon> UnitWeapons { get; } = [];
    public List<TUserBoard> Boards { get; } = [];
    public List<TUserWeapon> Weapons { get; } = [];
    public List<TUserItem> Items { get; } = [];
    public List<TUserDeck> Decks { get; } = [];
    public List<TUserBackground> Backgrounds { get; } = [];
    public List<TUserEmblem> Emblems { get; } = [];
    public List<TUserArchive> Archives { get; } = [];
    public List<TUserCharacterFriendly> Friendlies { get; } = [];
    public List<TUserRecipe> Recipes { get; } = [];
    public List<TUserQuest> Quests { get; } = [];
    public List<TUserTips> Tips { get; } = [];
    public List<TUserTutorialHowToPlay> HowToPlays { get; } = [];
    public List<TUserZoq> Zoqs { get; } = [];
    public List<TUserZoqPlaying> ZoqSlots { get; } = [];
    public List<TUserSubscription> Subscriptions { get; } = [];

    /// <summary>The run left open, if any: the load hands it to the client, which offers it again.</summary>
    public TUserQuestStatus? QuestStatus { get; set; }
}
