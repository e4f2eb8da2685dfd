using System.Numerics;
using Zarne.Battle;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Quest.Stage;

namespace Zarne.Tests.Quest.Stage;

/// <summary>Where the party's battle places show on the canvas once the camera rose or fell with a jump.</summary>
public sealed class FieldCameraPartyLevelTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1)] // a jump up: the places stand 7.2 above the road
    [InlineData(2)] // a jump down: 7.2 below it
    [InlineData(0)]
    public void The_party_keeps_its_battle_place_on_the_canvas_through_the_win_until_the_camera_is_placed_for_the_next_wave(int action)
    {
        bool inBattle = true;
        var camera = new GameObject("Field", ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform, rectTransform: true)
            .AddComponent<FieldCamera>();
        camera.Bind(new ActorManager(), () => inBattle, () => action);
        var place = new Vector3(-6.76f, -1.5f + FieldCamera.LevelOf(action), 0f);
        var ground = new Vector3(-6.76f, -1.5f, 0f);
        _host.RunFrames(2);
        var fighting = camera.ToCanvas(place, enemy: false);
        // in the battle the place is drawn where a road-level one would be, the enemies on the road as they are
        Assert.Equal(camera.ToCanvas(ground, enemy: true), fighting);

        inBattle = false;
        _host.RunFrames(2);
        // the win: the party cheers where it fought, not a jump's height above
        Assert.Equal(fighting, camera.ToCanvas(place, enemy: false));

        camera.InitPosition(action);
        // the next wave's start places are on the road, where the run begins
        Assert.Equal(0f, camera.PartyLevel);
        Assert.Equal(camera.ToCanvas(ground, enemy: true).Y, camera.ToCanvas(ground, enemy: false).Y);
    }
}
