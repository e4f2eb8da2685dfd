using Zarne.Engine;
using Zarne.Engine.Rx;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.ScenarioArchive;

/// <summary>
/// What each archive tab lists, computed anew at each read from the archive records and the master
/// tables. The event and character lists are also read by the facility page's badge.
/// </summary>
public class ScenarioArchiveModel : IDisposable
{
    private readonly LocalUser user;

    public ScenarioArchiveModel(LocalUser user)
    {
        this.user = user;
        CurrentCategory = new ReactiveProperty<CategoryType>(default);
        CreateDetail();
    }

    /// <summary>The tab shown; 0 until a tab is chosen.</summary>
    public ReactiveProperty<CategoryType> CurrentCategory { get; }

    /// <summary>Per main chapter its record of the highest order, which stands for the chapter.</summary>
    public IEnumerable<UserArchiveModel> DisplayMain => CategoryOf(user, CategoryType.Main).Distinct(a => a.ChapterId).ToArray();

    /// <summary>Per side story its record of the lowest order.</summary>
    public IEnumerable<UserArchiveModel> DisplaySub => CategoryOf(user, CategoryType.Sub).Distinct(a => a.SubQuestId).ToArray();

    /// <summary>Every tip within its period, and whether the player has seen it.</summary>
    public IEnumerable<TipsDTO> DisplayTips
    {
        get
        {
            var seen = user.AlreadyShowTipsIdList;
            return Tips.GetAll()
                .Where(t => TimeEx.IsWithInPeriod(t.start_at, t.end_at))
                .Select(t => new TipsDTO(t.tips_id, t.image, t.title, seen.Contains(t.tips_id)))
                .ToArray();
        }
    }

    /// <summary>The events of the archive tab; see <see cref="EventIdsOf"/>.</summary>
    public IEnumerable<(int eventId, bool isRead)> DisplayEventIds => EventIdsOf(user);

    /// <summary>The characters of the archive tab; see <see cref="CharacterIdsOf"/>.</summary>
    public IEnumerable<(int characterId, bool isRead)> DisplayCharacterIds => CharacterIdsOf(user);

    /// <summary>The classified records of a category in list order.</summary>
    public IEnumerable<UserArchiveModel> DisplayCategory(CategoryType category) => CategoryOf(user, category);

    /// <summary>
    /// The events with archive records (all read or not), then the ended archived events whose units
    /// the player owns, unread; by event id.
    /// </summary>
    public static IEnumerable<(int eventId, bool isRead)> EventIdsOf(LocalUser user)
    {
        var fromRecords = AllReadByChapter(CategoryOf(user, CategoryType.Event)).ToArray();
        var ids = fromRecords.Select(p => p.Item1).ToHashSet();
        var ended = ArchiveEventChapter.GetClosedAll(TimeEx.NowDateTime)
            .Where(c => OwnsAny(user, c.unit_id_1, c.unit_id_2, c.unit_id_3, c.unit_id_4))
            .Select(c => c.event_id)
            .Where(id => !ids.Contains(id))
            .Select(id => (id, false));
        return fromRecords.Concat(ended).Distinct().OrderBy(p => p.Item1).ToArray();
    }

    /// <summary>
    /// The characters of the friendship stories the player holds, each with whether that story is
    /// read, then the characters of the player's own character stories; by id, unread first.
    /// </summary>
    public static IEnumerable<(int characterId, bool isRead)> CharacterIdsOf(LocalUser user)
    {
        var archive = user.UserArchive;
        var friendly = new List<(int, bool)>();
        foreach (var record in archive.ArchiveList)
        {
            foreach (var episode in CharacterFriendlyAdv.GetByQuestId(record.QuestID))
            {
                if (CharacterFriendly.Get(episode.friendly_id) is not { } pair)
                {
                    Log.Error("mCharacterFriendlyに存在しないfriendly_id " + episode.friendly_id);
                    continue;
                }
                var read = archive.IsCompleteArchive(episode.quest_id);
                friendly.Add((pair.character_id_1, read));
                friendly.Add((pair.character_id_2, read));
            }
        }
        var fromFriendship = friendly.Distinct().ToArray();
        var ids = fromFriendship.Select(p => p.Item1).ToHashSet();
        var fromStories = AllReadByChapter(CategoryOf(user, CategoryType.Character)).Where(p => !ids.Contains(p.Item1));
        return fromFriendship.Concat(fromStories).Distinct().OrderBy(p => p.Item1).ThenBy(p => p.Item2).ToArray();
    }

    /// <summary>The classified records of a category in list order; main chapters by descending order, the rest ascending.</summary>
    public static IEnumerable<UserArchiveModel> CategoryOf(LocalUser user, CategoryType category)
    {
        var records = user.UserArchive.ArchiveList.Where(a => a.Category == category);
        return category == CategoryType.Main ? records.OrderByDescending(a => a.Order) : records.OrderBy(a => a.Order);
    }

    public void CreateDetail() => user.UserArchive.CreateDetail();

    public void Update() => CreateDetail();

    public virtual void Dispose()
    {
        CurrentCategory?.Dispose();
        GC.SuppressFinalize(this);
    }

    private static IEnumerable<(int, bool)> AllReadByChapter(IEnumerable<UserArchiveModel> records) =>
        records.GroupBy(a => a.ChapterId).Select(g => (g.Key, g.All(a => a.ReadFlag)));

    private static bool OwnsAny(LocalUser user, params int[] unitIds) => unitIds.Any(id => id != 0 && user.FindUnit(id) is not null);
}
