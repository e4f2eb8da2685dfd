/*
 * Keeps one entry per quest id: an update sets the read mark of the entry it finds and appends a
 * new entry otherwise. CreateDetail fills in the archive place of entries that lack one, so it has
 * to run again after new entries arrive.
 */
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>The scenario archive's read marks, in arrival order.</summary>
public sealed class UserArchive
{
    private readonly List<UserArchiveModel> archiveList = new();

    public IReadOnlyList<UserArchiveModel> ArchiveList => archiveList;

    public void Update(IEnumerable<TUserArchive>? records)
    {
        foreach (var record in records ?? []) Update(record);
    }

    public void Update(TUserArchive? record)
    {
        if (record is null) return;
        var read = record.ReadFlag == 1;
        if (Find(record.QuestId) is { } held) held.ReadFlag = read;
        else archiveList.Add(new UserArchiveModel(record.QuestId, read));
    }

    public void CreateDetail()
    {
        foreach (var entry in archiveList)
        {
            if (!entry.IsSetDetail) entry.SetDetail();
        }
    }

    public UserArchiveModel? Find(int questId) => archiveList.FirstOrDefault(a => a.QuestID == questId);

    public bool Contains(int questId) => Find(questId) is not null;

    /// <summary>
    /// A quest without an entry counts as unread.
    /// </summary>
    public bool IsCompleteArchive(int questId) => Find(questId) is { ReadFlag: true };

    /// <summary>
    /// All is true for an empty sequence, so a chapter given no quests counts as complete.
    /// </summary>
    public bool IsCompleteChapter(IEnumerable<int> questIds) => questIds.All(IsCompleteArchive);
}
