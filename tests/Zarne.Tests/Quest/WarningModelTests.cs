using Zarne.Master;
using Zarne.Quest.Model;
using Zarne.Tests.Player;

namespace Zarne.Tests.Quest;

public sealed class WarningModelTests
{
    public static TheoryData<float, int, int, float, int, float> Moves => new()
    {
        // start gauge, start level, top level, value (hundredths of a percent), expected level, expected gauge
        { 99.5f, 1, 3, 250f, 2, 2f },
        // Two levels' worth at a top of 2: one level up, then held full.
        { 50f, 1, 2, 20000f, 2, 100f },
        { 10f, 2, 3, -6000f, 1, 50f },
        { 10f, 1, 3, -2000f, 1, 0f },
        // Exactly full or exactly empty moves no level.
        { 90f, 1, 3, 1000f, 1, 100f },
        { 10f, 2, 3, -1000f, 2, 0f },
        // One call can cross several levels.
        { 0f, 1, 3, 25000f, 3, 50f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_gauge_carries_over_into_the_neighbouring_levels(float gauge, int level, int top, float value, int expectedLevel, float expectedGauge)
    {
        using var fixture = new PlayerFixture(t => QuestRows.Install(t, QuestWarning.Table,
            Enumerable.Range(1, top).Select(QuestRows.Warning).ToArray()));
        using var warning = new WarningModel();
        warning.Init(QuestRows.WarningId, level);
        if (gauge > 0) warning.UpdateGauge(gauge * 100f);
        Assert.Equal(level, warning.WarningLv.Value);

        warning.UpdateGauge(value);

        Assert.Equal(expectedLevel, warning.WarningLv.Value);
        Assert.Equal(expectedGauge, warning.WarningGauge.Value, 3);
    }

    [Fact]
    public void A_stopped_gauge_does_not_move()
    {
        using var fixture = new PlayerFixture(t => QuestRows.Install(t, QuestWarning.Table, QuestRows.Warning(1), QuestRows.Warning(2)));
        using var warning = new WarningModel();
        warning.Init(QuestRows.WarningId, 1);
        warning.IsStop = true;
        warning.UpdateGauge(5000);
        Assert.Equal(0f, warning.WarningGauge.Value);
    }
}
