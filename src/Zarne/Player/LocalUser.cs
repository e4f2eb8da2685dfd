/*
 * Keeps one player's state in memory and gives the program a shared access point to it. Instance
 * makes the cache on demand, Load fills it through SplitLoader and the Update overloads, and later
 * answers go through the same overloads. Writable values and maps stay private, while readers get
 * read-only views of the same objects. Some models exist from the start and others are null until
 * a load or a first row makes them, so readers must allow for null. Reset disposes the cache,
 * after which Instance gives a different object.
 */
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Player.Models;
using Zoq.Common;
using Zoq.Load;

namespace Zarne.Player;

/// <summary>
/// The single in-memory copy of the signed-in player's server state. Answers hand their player rows
/// to its <c>Update</c> overloads; screens read it through getters and observe its reactive values.
/// It holds no rules: each held model behaves as its own type says. Never written to disk.
/// </summary>
public sealed partial class LocalUser : IDisposable
{
    private static readonly Zarne.Engine.Core.Ambient<LocalUser?> InstanceSlot = new();
    private static LocalUser? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    /// <summary>The split load of the server API; the composition root sets it.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Func<IObservable<ResponseSplit>>?> SplitLoaderSlot = new();
    /// <summary>
    /// Read when the observable from Load is subscribed to, not when Load is called, so it must be
    /// set by then. If it is null, the subscriber gets an InvalidOperationException. Only the first
    /// response is used.
    /// </summary>
    public static Func<IObservable<ResponseSplit>>? SplitLoader { get => SplitLoaderSlot.Value; set => SplitLoaderSlot.Value = value; }
    /// <summary>The analytics login event, sent once per completed split load.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Action?> TrackLoginSlot = new();
    /// <summary>
    /// Called after the rows are applied but before Loaded turns true. The handler therefore sees
    /// Loaded as false, and if it throws, the cache stays not loaded.
    /// </summary>
    public static Action? TrackLogin { get => TrackLoginSlot.Value; set => TrackLoginSlot.Value = value; }
    /// <summary>The quest run's interrupted-quest check, handed each quest status row.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Action<TUserQuestStatus?>?> QuestReturnCheckSlot = new();
    /// <summary>
    /// The handler must accept null, because Update(TUserQuestStatus) passes its argument on
    /// without a check. While no handler is set, the status is dropped.
    /// </summary>
    public static Action<TUserQuestStatus?>? QuestReturnCheck { get => QuestReturnCheckSlot.Value; set => QuestReturnCheckSlot.Value = value; }

    /// <summary>The cache; an empty one is made on first access and after <see cref="Reset"/>.</summary>
    public static LocalUser Instance => _instance ??= new LocalUser();

    /// <summary>Discards the cache (return to the title); the next access makes an empty one.</summary>
    public static void Reset()
    {
        // Code that kept a reference now holds a disposed cache and must fetch Instance again and
        // renew its subscriptions.
        _instance?.Dispose();
        _instance = null;
    }

    /// <summary>
    /// Set only at the end of a successful Load and never cleared on this object, so fetching
    /// everything again takes a Reset first. Rows applied through Update alone do not set it.
    /// </summary>
    public bool Loaded { get; private set; }
    public bool IsMasterCheckUser { get; set; }
    public int SqliteVer { get; set; }
    public int ViewUserID { get; private set; }
    public int UserID { get; private set; }
    public string AccountRelationId { get; private set; } = string.Empty;

    /// <summary>
    /// Each value is written through its private field and published below as read-only. The
    /// starting null or 0 also shows before any row has arrived, so a 0 alone does not prove that
    /// the player has none; Loaded tells the two apart.
    /// </summary>
    private readonly ReactiveProperty<string?> _userName = new(null);
    private readonly ReactiveProperty<int> _crystalPay = new(0);
    private readonly ReactiveProperty<int> _crystalFree = new(0);
    private readonly ReactiveProperty<int> _gold = new(0);
    private readonly ReactiveProperty<int> _friendPoint = new(0);
    private readonly ReactiveProperty<int> _homeUnitIdOne = new(0);
    private readonly ReactiveProperty<int> _homeUnitIdTwo = new(0);
    private readonly ReactiveProperty<int> _friendUnitId = new(0);
    private readonly ReactiveProperty<int> _homeBgId = new(0);
    private readonly ReactiveProperty<string?> _userComment = new(null);
    private readonly ReactiveProperty<int> _equipmentEmblem = new(0);
    /// <summary>
    /// MinValue means that no readable login date has been received.
    /// </summary>
    private readonly ReactiveProperty<DateTime> _lastLogin = new(DateTime.MinValue);
    /// <summary>
    /// This count and the two values after it are not set by the row overloads; callers pass them
    /// to the three setters near the end of the class.
    /// </summary>
    private readonly ReactiveProperty<int> _presentCount = new(0);
    private readonly ReactiveProperty<int> _newInfoCount = new(0);
    private readonly ReactiveProperty<bool> _existsFriendInvited = new(false);

    public IReadOnlyReactiveProperty<string?> UserName => _userName;
    public IReadOnlyReactiveProperty<int> CrystalPay => _crystalPay;
    public IReadOnlyReactiveProperty<int> CrystalFree => _crystalFree;
    public IReadOnlyReactiveProperty<int> Gold => _gold;
    public IReadOnlyReactiveProperty<int> FriendPoint => _friendPoint;
    public IReadOnlyReactiveProperty<int> HomeUnitIdOne => _homeUnitIdOne;
    public IReadOnlyReactiveProperty<int> HomeUnitIdTwo => _homeUnitIdTwo;
    public IReadOnlyReactiveProperty<int> FriendUnitId => _friendUnitId;
    public IReadOnlyReactiveProperty<int> HomeBgId => _homeBgId;
    public IReadOnlyReactiveProperty<string?> UserComment => _userComment;
    public IReadOnlyReactiveProperty<int> EquipmentEmblem => _equipmentEmblem;
    public IReadOnlyReactiveProperty<DateTime> LastLogin => _lastLogin;
    public IReadOnlyReactiveProperty<int> PresentCount => _presentCount;
    public IReadOnlyReactiveProperty<int> NewInfoCount => _newInfoCount;
    public IReadOnlyReactiveProperty<bool> ExistsFriendInvited => _existsFriendInvited;

    /// <summary>
    /// A new value of paid plus free crystals that follows both; the reader owns it and disposes it
    /// with its other subscriptions.
    /// </summary>
    public DerivedProperty<int> CrystalTotal =>
        new(_crystalPay.CombineLatest(_crystalFree, (pay, free) => pay + free), _crystalPay.Value + _crystalFree.Value);

    // Made by each load.
    public UserLv? UserLv { get; private set; }
    /// <summary>
    /// Made together with UserLv and given a function that reads that object's maximum. Replacing
    /// only one of the two would leave stamina tied to an old level.
    /// </summary>
    public UserStamina? UserStamina { get; private set; }
    public UserTutorial? UserTutorial { get; private set; }
    public UserTutorialHowToPlay? UserTutorialHowToPlay { get; private set; }
    public UserCountList? UserCountList { get; private set; }
    public UserAchievementList? UserAchievementList { get; private set; }
    public UserEventList? UserEventList { get; private set; }
    // Made by the first recipe update.
    public UserRecipeList? UserRecipeList { get; private set; }

    // Made with the cache.
    private readonly UserItem _items = new();
    private readonly UserWeapon _weapons = new();
    private readonly Dictionary<int, UserUnitModel> _units = new();
    /// <summary>
    /// Sorted so that UserDeckList enumerates by deck number whatever the order of arrival: rows
    /// for deck 3 and then deck 1 still list as 1, 3.
    /// </summary>
    private readonly SortedDictionary<int, DeckModel> _decks = new();
    private readonly Dictionary<int, UserHomeBackgroundModel> _backgrounds = new();
    private readonly Dictionary<int, UserCharacterFriendlyModel> _friendlies = new();
    /// <summary>
    /// Keyed by unit id, then by sheet number.
    /// </summary>
    private readonly Dictionary<int, Dictionary<int, UserBoardModel>> _boards = new();
    private readonly Dictionary<int, UserQuestModel> _quests = new();
    private readonly List<int> _tips = new();

    public UserItem UserItem => _items;
    public UserWeapon UserWeapon => _weapons;
    public UserExpedition UserExpedition { get; } = new();
    /// <summary>
    /// This and the map getters below are live views, not copies. A later update shows through
    /// them, and adding a key while someone enumerates makes the enumeration throw, so take a copy
    /// before applying rows inside a loop.
    /// </summary>
    public IReadOnlyDictionary<int, UserUnitModel> UserUnitList => _units;
    public IReadOnlyDictionary<int, DeckModel> UserDeckList => _decks;
    public IReadOnlyDictionary<int, UserHomeBackgroundModel> HomeBGList => _backgrounds;
    public IReadOnlyDictionary<int, UserCharacterFriendlyModel> UserFriendlyList => _friendlies;
    /// <summary>
    /// Only the outer map is read-only here; the inner sheet maps can still be changed by a reader.
    /// </summary>
    public IReadOnlyDictionary<int, Dictionary<int, UserBoardModel>> UserBoardList => _boards;
    public IReadOnlyDictionary<int, UserQuestModel> UserQuestList => _quests;
    public UserArchive UserArchive { get; } = new();
    public UserSubscription UserSubscription { get; } = new();
    public UserEmblemList UserEmblemList { get; } = new();
    public IReadOnlyList<int> AlreadyShowTipsIdList => _tips;

    /// <summary>
    /// Stands in for stamina values while their models are null. It is static and shared by all
    /// caches, so Dispose must leave it alone.
    /// </summary>
    private static readonly ReactiveProperty<int> Zero = new(0);

    /// <summary>
    /// Picks the source at the moment of the call. Someone who subscribes before the models exist
    /// observes Zero, and a later load replaces the models, so get the property again after Load
    /// completes.
    /// </summary>
    public IReadOnlyReactiveProperty<int> CurrentStamina => UserStamina?.CurrentStamina ?? Zero;
    public IReadOnlyReactiveProperty<int> NextStaminaRecoveryTimeSec => UserStamina?.NextRecoverTimeSec ?? Zero;
    public IReadOnlyReactiveProperty<int> TotalStaminaRecoveryTimeSec => UserStamina?.TotalRecoverTimeSec ?? Zero;
    /// <summary>
    /// The maximum comes from the level model, not from the stamina model.
    /// </summary>
    public IReadOnlyReactiveProperty<int> MaxStamina => UserLv?.MaxStamina ?? Zero;

    public void UpdatePresentCount(int count) => _presentCount.Value = count;
    public void UpdateExistNewInfo(int count) => _newInfoCount.Value = count;
    public void UpdateExistsFriendInvited(bool invited) => _existsFriendInvited.Value = invited;

    /// <summary>
    /// The first four models may not have been made yet, hence the null checks; the rest exist from
    /// construction. A new disposable member must be added here, and one made by each load must
    /// also be disposed in CreateLoadModels before it is replaced.
    /// </summary>
    public void Dispose()
    {
        UserLv?.Dispose();
        UserStamina?.Dispose();
        UserTutorial?.Dispose();
        UserEventList?.Dispose();
        UserExpedition.Dispose();
        UserSubscription.Dispose();
        _userName.Dispose();
        _crystalPay.Dispose();
        _crystalFree.Dispose();
        _gold.Dispose();
        _friendPoint.Dispose();
        _homeUnitIdOne.Dispose();
        _homeUnitIdTwo.Dispose();
        _friendUnitId.Dispose();
        _homeBgId.Dispose();
        _userComment.Dispose();
        _equipmentEmblem.Dispose();
        _lastLogin.Dispose();
        _presentCount.Dispose();
        _newInfoCount.Dispose();
        _existsFriendInvited.Dispose();
    }
}
