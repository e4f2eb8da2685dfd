/*
 * Checks that ResetEnemyAreaPosition, called through the battle context's presentation, brings the
 * enemy side back to zero offset, no turn and unit scale, and leaves the party's side where it
 * was. The HUD is attached to its node manager before its Presentation is handed to the world. The
 * test then moves both sides itself, so a value that was not reset can be told from a default.
 */
using System.Numerics;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;
using Zarne.Quest.Assets;
using Zarne.Quest.Hud;
using Zarne.Tests.Battle;

namespace Zarne.Tests.Quest.Hud;

/// <summary>A battle's start puts the enemy area back on the battle centre after a performance moved it.</summary>
public sealed class EnemyAreaResetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_reset_undoes_a_performances_move_turn_and_zoom_of_the_enemy_area_only()
    {
        var canvas = ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform;
        var hud = QuestHud.Create(canvas, canvas, new PlayedSounds().Sounds, new QuestLoadedContent(new RecordingPopups().Errors), new RecordingPopups());
        hud.Attach(Zarne.Quest.QuestNodeManager.Create(new Zarne.Engine.Core.GameObject("QuestManager", _host.Context), hud.Anchors(canvas)));
        var world = new BattleWorld();
        world.Context.Presentation = hud.Presentation;
        var enemies = (RectTransform)hud.EnemyActors;
        var party = (RectTransform)hud.PlayerActors;
        // A burst's performance left both sides moved.
        enemies.AnchoredPosition = new Vector2(240f, -30f);
        enemies.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        enemies.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        // The party is moved too, so a reset that reached both sides would fail the last check.
        party.AnchoredPosition = new Vector2(-80f, 0f);

        world.Context.Presentation.ResetEnemyAreaPosition();

        Assert.Equal(Vector2.Zero, enemies.AnchoredPosition);
        // IsIdentity is exact, so the rotation must be set afresh; turning back by the opposite
        // angle could leave a rounding rest.
        Assert.True(enemies.LocalRotation.IsIdentity);
        Assert.Equal(Vector3.One, enemies.LocalScale);
        Assert.Equal(new Vector2(-80f, 0f), party.AnchoredPosition);
    }
}
