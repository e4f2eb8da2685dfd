using Microsoft.Data.Sqlite;
using Zarne.Master;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>The scenario archive: which story quests the player may read again and has released.</summary>
public sealed partial class ArchiveStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>
    /// Marks a replayed story read. The player must hold its archive record, except for an archived
    /// event story without a prerequisite, which is open to everyone and gets its record now.
    /// </summary>
    /// <exception cref="GrantRefusedException">the story is not open to the player</exception>
    public TUserArchive ReadArchive(int userId, MasterTables master, int questId) => InTransaction(transaction =>
    {
        if (FindArchive(transaction, userId, questId) is null && FindArchiveEventMission(master, questId) is not { unlock_quest_id: 0 })
            throw new GrantRefusedException($"Quest {questId} is not in the player's archive");
        UpsertArchive(transaction, userId, questId, 1);
        return new TUserArchive { QuestId = questId, ReadFlag = 1 };
    });

    /// <summary>
    /// Unlocks an archived event story with its items, once its event has ended, when its
    /// prerequisite story has been read and the player holds no record of it yet.
    /// </summary>
    /// <exception cref="GrantRefusedException">the story cannot be unlocked, or the items are too few</exception>
    public (TUserArchive Record, UpdateResourceResult Result) ReleaseArchive(int userId, MasterTables master, int questId, DateTimeOffset now) =>
        InTransaction(transaction =>
        {
            var story = FindArchiveEventMission(master, questId) ?? throw new GrantRefusedException($"Quest {questId} is no archived event story");
            if (story.unlock_quest_id == 0) throw new GrantRefusedException($"Quest {questId} is open without unlocking");
            var chapter = master.Of(ArchiveEventChapter.Table).Get(story.event_id);
            if (chapter is null || !chapter.IsClosed(GameTime(now))) throw new GrantRefusedException($"The event {story.event_id} has not ended");
            if (FindArchive(transaction, userId, questId) is not null) throw new GrantRefusedException($"Quest {questId} is already in the archive");
            if (FindArchive(transaction, userId, story.unlock_quest_id) != 1)
                throw new GrantRefusedException($"The story before quest {questId} has not been read");
            var grant = new ResourceGrant(transaction, userId, master, now);
            grant.Take(story.item_id, story.amount);
            UpsertArchive(transaction, userId, questId, 0);
            return (new TUserArchive { QuestId = questId, ReadFlag = 0 }, grant.Result());
        });

    /// <summary>
    /// Files the story of a quest just cleared in the player's archive, as read, when the archive keeps
    /// it (<see cref="Rules.ArchiveRules.FilesStoryOf"/>) and holds no record of it yet; null otherwise.
    /// </summary>
    public TUserArchive? ArchiveClearedStory(int userId, MasterTables master, int questId) => InTransaction(transaction =>
    {
        if (!Rules.ArchiveRules.FilesStoryOf(master, questId) || FindArchive(transaction, userId, questId) is not null) return null;
        UpsertArchive(transaction, userId, questId, 1);
        return new TUserArchive { QuestId = questId, ReadFlag = 1 };
    });

    private static ArchiveEventMission? FindArchiveEventMission(MasterTables master, int questId) =>
        master.Of(ArchiveEventMission.Table).Map.Values.Select(m => m.GetOrDefault(questId)).FirstOrDefault(m => m is not null);

    /// <summary>The read flag of the player's record, or none without a record.</summary>
    private static int? FindArchive(SqliteTransaction transaction, int userId, int questId)
    {
        using var command = Command(transaction, "SELECT read_flag FROM player_archives WHERE user_id = $u AND quest_id = $q", ("$u", userId), ("$q", questId));
        return command.ExecuteScalar() is { } flag ? Convert.ToInt32(flag, System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    private static void UpsertArchive(SqliteTransaction transaction, int userId, int questId, int readFlag) =>
        Execute(transaction, """
            INSERT INTO player_archives (user_id, quest_id, read_flag) VALUES ($u, $q, $r)
            ON CONFLICT (user_id, quest_id) DO UPDATE SET read_flag = excluded.read_flag
            """, ("$u", userId), ("$q", questId), ("$r", readFlag));
}
