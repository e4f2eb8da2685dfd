/*
 * Checks what a skill cut-in does for an enemy whose face texture is not listed: it logs an error,
 * keeps the textures it had and still plays. The bed lists a face for id 7 only, so 7 is shown
 * first and 404 is then the missing one.
 */
using Zarne.Engine;
using Zarne.Quest.Hud;
using Zarne.Tests.Master;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Quest.Hud;

// The face comes from a bundle download finished on the loop: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class EnemyCutInFaceTests : IDisposable
{
    private readonly ViewsBed _bed = new(set => ViewsBed.Texture(set, "TextureSdSpecialBoss/7", 48, 48));

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void An_enemy_without_a_listed_face_is_logged_and_keeps_the_face_shown_before_while_the_cut_in_still_plays()
    {
        var cutIn = SkillCutIn.Create(_bed.Parent(), new PlayedSounds().Sounds);
        var faces = cutIn.GameObject.GetComponentsInChildren<Zarne.Engine.UI.Image>(includeInactive: true)
            .Where(i => i.GameObject.Name.StartsWith("Char", StringComparison.Ordinal)).ToList();
        cutIn.SetEnemy(7);
        // The face arrives some time after SetEnemy returns. Without this wait the list below
        // could hold nulls, and there would be no earlier face to keep.
        _bed.Until(() => faces.All(f => f.Texture is not null), "the listed face");
        var shown = faces.Select(f => f.Texture).ToList();
        using var log = new LogCapture();

        cutIn.SetEnemy(404);
        // Gives a late answer time to overwrite the faces before they are compared.
        _bed.Frames(10);
        cutIn.Play(SkillCutIn.DefaultState);

        Assert.Contains((LogLevel.Error, "TextureSdSpecialBoss/404が存在しない"), log.Lines);
        Assert.Equal(shown, faces.Select(f => f.Texture));
        Assert.True(cutIn.IsPlaying);
    }
}
