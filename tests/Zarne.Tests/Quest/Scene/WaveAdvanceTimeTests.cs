using Zarne.Player;
using Zarne.Quest.Model;
using Zarne.Tests.Battle;

namespace Zarne.Tests.Quest.Scene;

/// <summary>The way to the next wave lasts the wait off screen, then what is left of the party's longest stage motion.</summary>
public sealed class WaveAdvanceTimeTests : IDisposable
{
    public WaveAdvanceTimeTests() => TimeEx.UseSource(new FakeTimeSource());

    public void Dispose() => TimeEx.UseSource(null);

    [Theory]
    [InlineData(new[] { 0.5f, 0.5f }, 0.75f)]          // motions shorter than the wait: the wait alone
    [InlineData(new[] { 2.0f, 0.5f }, 2.0f)]           // the longest, first in the party
    [InlineData(new[] { 0.5f, 2.5f }, 2.5f)]           // the longest, last in the party
    [InlineData(new[] { 1.5f, 3.0f, 1.0f }, 3.0f)]
    public void The_way_to_the_wave_lasts_the_longest_motion_of_the_party_and_never_less_than_the_wait(float[] lengths, float seconds)
    {
        using var bed = new QuestSceneBed();
        int made = 0;
        bed.Scene.Battle.CreateActorView = _ => new RecordingActorView { StateLength = lengths[Math.Min(made++, lengths.Length - 1)] };
        var members = new[] { (QuestSceneBed.UnitA, 0), (QuestSceneBed.UnitB, 0), (QuestSceneBed.UnitC, 0) }.Take(lengths.Length).ToArray();
        bed.Start(QuestRuns.Tutorial(members));
        bed.Seams.StartPoint!();

        int frames = 0;
        for (int i = 0; i < 3000 && bed.Model.CurrentState != QuestState.WaveStart; i++)
        {
            bed.Frames(1);
            if (bed.Model.CurrentState == QuestState.ToNextWave) frames++;
        }

        Assert.Equal(QuestState.WaveStart, bed.Model.CurrentState);
        Assert.InRange(frames / 60f, seconds - 3f / 60f, seconds + 3f / 60f);
    }
}
