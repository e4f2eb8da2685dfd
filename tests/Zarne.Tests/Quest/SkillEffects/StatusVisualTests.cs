/*
 * Sets up one headless quest HUD with a single party slot and asks its presentation for two battle
 * effects by name, only one of which has a template. The effects are read back from the children
 * of the HUD's effect parent, so the test sees what was created rather than what was requested.
 */
using Zarne.Battle.Presentation;
using Zarne.Engine.Hosting;
using Zarne.Quest;
using Zarne.Quest.Assets;
using Zarne.Quest.Hud;
using Zarne.Tests.Battle;

namespace Zarne.Tests.Quest.SkillEffects;

public sealed class StatusVisualTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_named_visual_plays_its_template_over_the_slots_figure_and_a_name_the_content_lacks_plays_nothing()
    {
        var m = new BattleMaster();
        m.Enemy(101, 1, hp: 1000);
        m.Install();
        var world = new BattleWorld();
        world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        var canvas = ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform;
        var hud = QuestHud.Create(canvas, canvas, new PlayedSounds().Sounds, new QuestLoadedContent(new RecordingPopups().Errors), new RecordingPopups());
        hud.Attach(QuestNodeManager.Create(new Zarne.Engine.Core.GameObject("QuestManager", _host.Context), hud.Anchors(canvas)));
        var buddy = world.Context.ActorManager.MyActors.Buddys[0];
        var figure = hud.CreateFigure(buddy.MainActor);
        // Only Buff_Red gets a template, so the second entry played below must leave no child
        // behind. The LifeTime event ends the visual after 0.3 s, well inside the 120 frames
        // allowed at the end.
        Assert.True(hud.SkillEffects.Templates.TryAdd("Buff_Red", SkillEffectBed.Json("""
            { "events": [ { "type": "LifeTime", "time": 0, "length": 0.3 } ] }
            """)));
        _host.RunFrame();

        hud.Presentation.PlayBattleEffects(buddy, [new BattleEffectEntry(null, "Buff_Red"), new BattleEffectEntry(null, "Buff_Unknown")]);

        var played = hud.SkillEffects.EffectParent.Children.Select(c => c.GameObject.GetComponent<SkillEffect>()).OfType<SkillEffect>().ToList();
        var visual = Assert.Single(played);
        Assert.False(visual.IsMainEffect);
        // No frame runs between the request and this check, so the effect must be placed when it
        // is made.
        Assert.Equal(figure.GetBoneWorldPosition("Effect_point"), visual.Transform.Position);
        _host.RunUntil(() => visual.IsDestroyed, 120, "the visual ends");
    }
}
