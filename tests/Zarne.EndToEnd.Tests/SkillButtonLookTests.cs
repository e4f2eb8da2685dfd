/*
 * Plays one quest run with auto and double speed switched on and, in a callback handed to
 * RunUntil, compares the skill buttons of the player's units with a usability rule worked out in
 * the test itself. Mismatches are gathered as text instead of asserted on the spot, so one failure
 * shows several of them with their state. The two asserts after the run judge what the callback
 * gathered.
 */
namespace Zarne.EndToEnd.Tests;

/// <summary>The skill buttons of the quest HUD through a whole run: the ready look follows whether the skill can be used.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class SkillButtonLookTests
{
    [Fact]
    public async Task On_auto_at_double_speed_through_the_boss_every_skill_button_looks_ready_exactly_while_its_skill_is_usable()
    {
        await using var boot = await QuestSceneBoot.StartAsync(10103, 1);
        var hud = QuestSceneBoot.Hud!;
        boot.Host.Click(hud.HeaderView.Auto.Button);
        boot.Host.Click(hud.HeaderView.Speed.Button);
        var wrong = new List<string>();
        int frame = 0, readyLooks = 0;
        await boot.RunUntil(() => boot.Sent("quest/clear") || hud.Retry.IsOpen, "the end of the run", 240, () =>
        {
            frame++;
            // The counter is raised before this exit, so frame numbers in the messages also count
            // the calls made before a scene existed.
            if (QuestSceneBoot.Manager?.Scene is not { } scene) return;
            var model = QuestSceneBoot.Model;
            foreach (var (index, panel) in hud.FooterView.Panels)
            {
                if (scene.Battle.ActorManager.MyActors.OfType<MyBuddy>().FirstOrDefault(b => b.Index == index) is not { } buddy) continue;
                foreach (var (button, skill, name) in new[] { (panel.Active, buddy.MainActor.ActiveSkillOrNone, "active"), (panel.Burst,
                    buddy.MainActor.ZarneBurstOrNone, "burst") })
                {
                    if (skill is null) continue;
                    // no battle running, a fallen unit, SP short of the cost, a recast or the lock: not usable
                    bool usable = !buddy.IsDead && buddy.CurrentSp >= skill.UseSp && skill.RecastTimer.Value <= 0f && model.InBattle.Value
                        && !buddy.HasAilment(StatusAilmentType.Lock);
                    // Button and model must both agree with the rule: at SP 29 and a cost of 30,
                    // either one being true is a mismatch. Recording stops at 20 entries to keep
                    // the message readable.
                    if ((button.IsEnabled != usable || skill.Interactable.Value != usable) && wrong.Count < 20)
                    {
                        wrong.Add($"frame {frame} slot {index} {name}: looks {(button.IsEnabled ? "ready" : "spent")}, usable {usable}, SP " +
                            $"{buddy.CurrentSp}/{skill.UseSp}, recast {skill.RecastTimer.Value}, state {model.CurrentState}");
                    }

                    if (button.IsEnabled) readyLooks++;
                }
            }
        });
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        // Guards against an empty pass: if no panel found its unit, or the buttons stayed spent
        // throughout, the list above would be empty too.
        Assert.True(readyLooks > 0, "no skill button ever looked ready");
    }
}
