namespace Zarne.StandIn.State;

/// <summary>
/// Player state in one SQLite file, one store per feature over one <see cref="PlayerDatabase"/>.
/// Every store method is one transaction: all it writes, or nothing; an endpoint that calls several
/// stores runs them in one (<see cref="InOneTransaction{T}"/>).
/// </summary>
public sealed partial class PlayerStore
{
    public const string FileName = "standin.db";

    private readonly PlayerDatabase _database;

    /// <param name="log">Told when a damaged database was moved aside.</param>
    public PlayerStore(string dataFolder, Action<string>? log = null, TimeProvider? clock = null)
    {
        _database = new PlayerDatabase(dataFolder, log, clock);
        Accounts = new AccountStore(_database);
        Units = new UnitStore(_database);
        Decks = new DeckStore(_database);
        Weapons = new WeaponStore(_database);
        Items = new ItemStore(_database);
        Recipes = new RecipeStore(_database);
        Gacha = new GachaStore(_database);
        Shop = new ShopStore(_database);
        Billing = new BillingStore(_database);
        Subscriptions = new SubscriptionStore(_database);
        Quests = new QuestStore(_database);
        Archives = new ArchiveStore(_database);
        Dispatches = new ZoqStore(_database);
        Boards = new BoardStore(_database);
        Missions = new MissionStore(_database);
        Friends = new FriendStore(_database);
        Presents = new PresentStore(_database);
        LoginBonuses = new LoginBonusStore(_database);
        Events = new EventStore(_database);
        Tutorial = new TutorialStore(_database);
        Profiles = new ProfileStore(_database);
        Home = new HomeStore(_database);
    }

    public AccountStore Accounts { get; }
    public UnitStore Units { get; }
    public DeckStore Decks { get; }
    public WeaponStore Weapons { get; }
    public ItemStore Items { get; }
    public RecipeStore Recipes { get; }
    public GachaStore Gacha { get; }
    public ShopStore Shop { get; }
    public BillingStore Billing { get; }
    public SubscriptionStore Subscriptions { get; }
    public QuestStore Quests { get; }
    public ArchiveStore Archives { get; }
    public ZoqStore Dispatches { get; }
    public BoardStore Boards { get; }
    public MissionStore Missions { get; }
    public FriendStore Friends { get; }
    public PresentStore Presents { get; }
    public LoginBonusStore LoginBonuses { get; }
    public EventStore Events { get; }
    public TutorialStore Tutorial { get; }
    public ProfileStore Profiles { get; }
    public HomeStore Home { get; }

    /// <summary>How many rows of the damaged database found at start were carried into the new one.</summary>
    public int SalvagedRows => _database.SalvagedRows;

    public string DatabasePath => _database.DatabasePath;

    /// <summary>Where a damaged database found at start was kept; null when the one found was sound.</summary>
    public string? SetAsidePath => _database.SetAsidePath;

    /// <summary>Why the database found at start was moved aside.</summary>
    public string? SetAsideReason => _database.SetAsideReason;

    /// <inheritdoc cref="PlayerDatabase.FillDisk"/>
    public IDisposable FillDisk() => _database.FillDisk();

    /// <inheritdoc cref="PlayerDatabase.InOneTransaction{T}"/>
    public T InOneTransaction<T>(Func<T> work, Func<T, bool> keep) => _database.InOneTransaction(work, keep);
}
