/*
 * Plays one quest to its clear request and judges it by what was seen on the way. A callback given
 * to RunUntil samples the quest model, the party's wires, the branch buttons and the figures, and
 * gathers the findings in local variables; the assertions come only after the run. Short-lived
 * things such as a cable or a jump animation are gone by the end, so a new check on them belongs
 * in the callback.
 */
using Zarne.Battle;
using Zarne.Quest.Hud;
using Zarne.Quest.Stage;

namespace Zarne.EndToEnd.Tests;

/// <summary>The sample quest that comes in on the wires and leaves the roof by a jump down.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class WireAndJumpDownQuestTests
{
    // Wave 1 is reached on the wires; wave 2 is the roof's branch, whose way down leads to wave 3.
    private const int RooftopQuest = 10204;
    private const int StrongDeck = 1;

    [Fact]
    public async Task The_party_swings_in_on_its_wires_and_takes_the_roofs_jump_down_branch()
    {
        await using var boot = await QuestSceneBoot.StartAsync(RooftopQuest, StrongDeck);
        var hud = QuestSceneBoot.Hud!;
        boot.Host.Click(hud.HeaderView.Speed.Button);
        var states = new HashSet<string>(StringComparer.Ordinal);
        var animations = new HashSet<string>(StringComparer.Ordinal);
        var waves = new List<int>();
        bool cableOnWireStage = false, cableElsewhere = false, cableStanding = false;
        // Both stay null unless the branch buttons are seen active, so a branch that was not shown
        // fails the comparisons below.
        float? branchTilt = null;
        int? branchType = null;

        await boot.RunUntil(() => boot.Sent("quest/clear"), "the clear", 180, () =>
        {
            var model = QuestSceneBoot.Model;
            // A wave is added only when it differs from the last one noted, so many samples of
            // waves 1, 1, 2, 2, 3 give [1, 2, 3], while a return to an earlier wave would show up
            // as an extra entry.
            if (model.Wave.Current is { } wave && (waves.Count == 0 || waves[^1] != wave.wave_id)) waves.Add(wave.wave_id);
            var stage = model.CurrentStage as QuestStageObject;
            foreach (var buddy in QuestSceneBoot.Manager!.Scene!.Battle.ActorManager.MyActors.OfType<MyBuddy>())
            {
                if (buddy.WireObject is QuestWireObject { IsCableShown: true })
                {
                    // A cable may be out only while the quest is in ToNextWave; one sighting in
                    // any other state sets the flag for good.
                    if (model.CurrentState != Zarne.Quest.Model.QuestState.ToNextWave) cableStanding = true;
                    // A missing stage or template compares as not Wire, so a cable seen then
                    // counts as elsewhere and fails the test.
                    if (stage?.Template?.ActionType == ActorActionType.Wire) cableOnWireStage = true;
                    else cableElsewhere = true;
                }
            }
            if (hud.BranchView is BranchButtons { GameObject.ActiveInHierarchy: true } branch)
            {
                // Overwritten at each sighting, so the tilt compared at the end is the one last
                // seen while the buttons were active.
                branchTilt = branch.DownButton.GameObject.Transform.LocalEulerAngles.Z;
                branchType = stage?.BranchType;
            }
            foreach (var figure in hud.Figures.Values)
            {
                states.Add(figure.CurrentStateName);
                if (figure.FigureAnimation is { } a) animations.Add(a);
            }
        });

        // Lists all states and animations met, so a failed check shows what the figures did
        // instead.
        string seen = string.Join(",", states) + " / " + string.Join(",", animations);
        Assert.True(cableOnWireStage, "no cable on the way to the wire stage: " + seen);
        Assert.False(cableElsewhere, "a cable out on a stage without a wire");
        Assert.False(cableStanding, "a cable out while the party stands");
        Assert.Equal(1, branchType);
        Assert.Equal(BranchButtons.JumpDownTilt, branchTilt);
        // On auto the party can search enough and takes the success way down.
        Assert.Equal([1, 2, 3], waves);
        Assert.Contains("Action_6_0", states);
        Assert.Contains("Branch_1_2_0", states);
        // Both animations must have been met, in either order, since the set keeps no sequence.
        Assert.True(new[] { "ActionWire", "ActionJumpDown" }.All(animations.Contains), seen);
        Assert.DoesNotContain(boot.Log, l => l.Contains("ステージが存在しません", StringComparison.Ordinal) || l.Contains("アニメーター", StringComparison.Ordinal));
    }
}
