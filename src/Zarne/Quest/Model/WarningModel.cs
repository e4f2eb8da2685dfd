/*
 * Keeps a gauge that carries over into levels. Init must run first, since it loads the rows by
 * rank and sets the level bounds; UpdateGauge then moves gauge and level together, and Current
 * gives the row of the level reached. IsStop freezes both.
 */
using Zarne.Engine.Rx;
using Zarne.Master;

namespace Zarne.Quest.Model;

/// <summary>The run's warning gauge (percent) and level; a full or empty gauge moves the level.</summary>
public sealed class WarningModel : IDisposable
{
    private Dictionary<int, QuestWarning> rows = new();
    private int minLevel;
    private int maxLevel;

    public ReactiveProperty<float> WarningGauge { get; } = new(0f);
    public ReactiveProperty<int> WarningLv { get; } = new(0);
    public IReadOnlyDictionary<int, QuestWarning> QuestWarning => rows;
    public bool IsStop { get; set; }
    public QuestWarning? Current => rows.GetValueOrDefault(WarningLv.Value);
    public float NormalizedWarningGauge => WarningGauge.Value / Constants.MAX_WARNING_GAUGE_VALUE;

    public void Init(int questWarningId, int initLv)
    {
        rows = Zarne.Master.QuestWarning.Gets(questWarningId).ToDictionary(r => r.rank);
        // Without rows both bounds equal the starting level, so the level cannot move and the
        // gauge is just held between empty and full.
        minLevel = rows.Count == 0 ? initLv : rows.Keys.Min();
        maxLevel = rows.Count == 0 ? initLv : rows.Keys.Max();
        WarningGauge.Value = 0f;
        WarningLv.Value = initLv;
    }

    /// <summary>Adds <paramref name="value"/> hundredths of a percent; one call can cross several levels.</summary>
    public void UpdateGauge(float value)
    {
        if (IsStop) return;
        // A value of 250 adds 2.5 to the gauge.
        float gauge = WarningGauge.Value + value * 0.01f;
        int level = WarningLv.Value;
        while (true)
        {
            // Strictly greater: a gauge exactly full stays on its level until more is added. Each
            // pass moves one level and carries the excess over, until the gauge fits its range.
            if (gauge > Constants.MAX_WARNING_GAUGE_VALUE)
            {
                // A missing neighbour row ends the climb as the top level would.
                if (level >= maxLevel || !rows.TryGetValue(level + 1, out var up))
                {
                    gauge = Constants.MAX_WARNING_GAUGE_VALUE;
                    break;
                }
                gauge -= Constants.MAX_WARNING_GAUGE_VALUE;
                level = up.rank;
            }
            else if (gauge < 0f)
            {
                // A fall below zero borrows a full gauge from the level beneath; at the lowest
                // level it stops at zero.
                if (level <= minLevel || !rows.TryGetValue(level - 1, out var down))
                {
                    gauge = 0f;
                    break;
                }
                gauge += Constants.MAX_WARNING_GAUGE_VALUE;
                level = down.rank;
            }
            else
            {
                break;
            }
        }
        // The level is written before the gauge, so a reaction to the gauge change already reads
        // the new level.
        WarningLv.Value = level;
        WarningGauge.Value = gauge;
    }

    public void Dispose()
    {
        WarningGauge.Dispose();
        WarningLv.Dispose();
    }
}
