using Zarne.Master;

namespace Zarne.Quest.Model;

/// <summary>
/// Whether a quest's wave chain can be played to its end: the first wave exists, every wave a row names exists,
/// and no way through the chain comes back to a wave already on it.
/// </summary>
public static class WaveChainCheck
{
    /// <returns>The log line of the first fault found, or null for a sound chain.</returns>
    public static string? FindFault(int questId, int firstWaveId)
    {
        if (QuestWave.Get(questId, firstWaveId) is null)
            return $"m_quest_waveにquest_id:{questId}, wave_id:{firstWaveId}が存在しない";
        return Walk(questId, firstWaveId, new HashSet<int>(), new HashSet<int>());
    }

    private static string? Walk(int questId, int waveId, HashSet<int> path, HashSet<int> done)
    {
        if (path.Contains(waveId)) return $"m_quest_waveのquest_id:{questId}, wave_id:{waveId}でWaveが循環している";
        if (done.Contains(waveId)) return null;
        var row = QuestWave.Get(questId, waveId);
        if (row is null) return $"m_quest_waveにquest_id:{questId}, wave_id:{waveId}が存在しない";
        path.Add(waveId);
        string? fault = row.next_wave_id == 0 ? null : Walk(questId, row.next_wave_id, path, done);
        if (fault is null && row.wave_type == (int)WaveType.Branch) fault = Walk(questId, row.value_id_2, path, done);
        path.Remove(waveId);
        done.Add(waveId);
        return fault;
    }
}
