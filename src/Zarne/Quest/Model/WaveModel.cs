using Zarne.Master;

namespace Zarne.Quest.Model;

/// <summary>The run's cursor on its chain of waves: current and next row, the longest path's length, the wave's outcome.</summary>
public sealed class WaveModel
{
    private int questId;

    public QuestWave? Current { get; private set; }
    public QuestWave? Next { get; private set; }
    public int MaxWaveCount { get; private set; }
    /// <summary>None until decided, then 1 cleared or 0 failed.</summary>
    public int? IsClear { get; set; }
    public bool IsEndWave => Next is null;

    public void Init(int questId, int waveId)
    {
        this.questId = questId;
        Current = QuestWave.Get(questId, waveId);
        Next = NextOf(Current);
        MaxWaveCount = GetRemainWaveCount(waveId);
        IsClear = null;
    }

    public void Update()
    {
        Current = Next is null ? null : QuestWave.Get(questId, Next.wave_id);
        Next = NextOf(Current);
        IsClear = null;
    }

    public void OverrideNextWave(int nextId) => Next = QuestWave.Get(questId, nextId);

    /// <summary>Waves from this one to the end of the longest path, this one included.</summary>
    public int GetRemainWaveCount(int waveId) => GetRemainWaveCount(waveId, 1, new HashSet<int>());

    // A wave chain that loops back would never end; the loop is cut where it closes.
    private int GetRemainWaveCount(int waveId, int count, HashSet<int> path)
    {
        // A wave already on the path is the loop closing: it is not one more wave.
        if (path.Contains(waveId)) return count - 1;
        var row = QuestWave.Get(questId, waveId);
        if (row is null || row.next_wave_id == 0) return count;
        path.Add(waveId);
        int result = GetRemainWaveCount(row.next_wave_id, count + 1, path);
        if (row.wave_type == (int)WaveType.Branch)
            result = Math.Max(result, GetRemainWaveCount(row.value_id_2, count + 1, path));
        path.Remove(waveId);
        return result;
    }

    private QuestWave? NextOf(QuestWave? row) =>
        row is null || row.next_wave_id == 0 ? null : QuestWave.Get(questId, row.next_wave_id);
}
