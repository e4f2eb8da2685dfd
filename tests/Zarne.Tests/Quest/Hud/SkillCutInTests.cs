/*
 * Checks how long a skill cut-in stays on screen and what restarts or ends it. Tests create one on
 * a headless host, call Play with a state, and count frames until IsPlaying turns false, at sixty
 * frames per second. The type given to Set matters in the default state, where type 2 lasts for
 * the voice length.
 */
using Zarne.Engine.Hosting;
using Zarne.Quest.Hud;

namespace Zarne.Tests.Quest.Hud;

public sealed class SkillCutInTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private SkillCutIn CutIn() => SkillCutIn.Create(ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform, new PlayedSounds().Sounds);

    [Theory]
    [InlineData(SkillCutIn.DefaultState, 1, SkillCutIn.CutInTime)]
    [InlineData(SkillCutIn.DefaultState, 2, SkillCutIn.VoiceCutInTime)]
    [InlineData(SkillCutIn.AwakeState, 2, SkillCutIn.AwakeTime)]
    public void A_cut_in_plays_for_its_state_and_type_on_the_game_clock_then_hides(string state, int type, float length)
    {
        var cutIn = CutIn();
        cutIn.Set(311001001, type);
        cutIn.Play(state);
        Assert.True(cutIn.GameObject.ActiveSelf);

        // With the time scale at 0, two seconds of frames must not use up any of the cut-in.
        _host.Context.Time.TimeScale = 0f;
        _host.RunFrames(120);
        Assert.True(cutIn.IsPlaying);

        _host.Context.Time.TimeScale = 1f;
        int frames = _host.RunUntil(() => !cutIn.IsPlaying, 240, "the cut-in ends");
        // Seconds times 60 gives frames; the cast drops any fraction, so the range allows one
        // frame fewer and two more.
        Assert.InRange(frames, (int)(length * 60) - 1, (int)(length * 60) + 2);
        Assert.False(cutIn.GameObject.ActiveSelf);
    }

    [Fact]
    public void Playing_again_starts_over_and_deactivating_ends_it_at_once()
    {
        var cutIn = CutIn();
        cutIn.Play(SkillCutIn.DefaultState);
        _host.RunFrames(30);
        cutIn.Play(SkillCutIn.AwakeState);
        Assert.Equal(SkillCutIn.AwakeState, cutIn.State);
        // Counting starts at the second Play, so the 30 frames already spent must not shorten the
        // result.
        int frames = _host.RunUntil(() => !cutIn.IsPlaying, 240, "the awakening ends");
        Assert.InRange(frames, (int)(SkillCutIn.AwakeTime * 60) - 1, (int)(SkillCutIn.AwakeTime * 60) + 2);

        cutIn.Play(SkillCutIn.DefaultState);
        cutIn.Cancel();
        Assert.False(cutIn.IsPlaying);
        Assert.False(cutIn.GameObject.ActiveSelf);
    }
}
