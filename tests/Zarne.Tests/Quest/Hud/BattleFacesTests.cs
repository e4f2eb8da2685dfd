using Zarne.Battle.TimeLine;
using Zarne.Quest.Hud;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Quest.Hud;

/// <summary>The small faces of the battle HUD: the status panel's face by face type and the timeline pins' pictures.</summary>
// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class BattleFacesTests : IDisposable
{
    // Each picture has its own width, so the texture shown tells which one loaded.
    private readonly ViewsBed _bed = new(set =>
    {
        for (int face = 0; face < 5; face++) ViewsBed.Texture(set, $"TextureSdCharacterFace/1_{face}", 10 + face);
        ViewsBed.Texture(set, "TextureSdCharacterFace/2_0", 20);
        ViewsBed.Texture(set, "TextureSdCharacterFace/2_2", 22);
        ViewsBed.Texture(set, "TextureCharacterFace/1", 30);
        ViewsBed.Texture(set, "TextureSdCharacterTimeline/1", 40);
        ViewsBed.Texture(set, "TextureEnemyIcon/900", 50);
    });

    public void Dispose() => _bed.Dispose();

    private UnitStatusPanel Panel()
    {
        var footer = QuestFooterView.Create(_bed.Parent());
        return footer.Register(0, UnitStatusPanel.Create(footer.StatusAnchor, 0));
    }

    [Theory]
    [InlineData(0, 10)] // Default
    [InlineData(1, 11)] // StatusAilment
    [InlineData(2, 12)] // Attack
    [InlineData(3, 13)] // Awakening
    [InlineData(4, 14)] // CloseEye
    public void The_panel_face_is_the_small_face_of_the_slot_s_face_type(int faceType, int width)
    {
        var panel = Panel();
        panel.SetFace(1, 2, faceType);
        _bed.Until(() => panel.Face.Texture?.Width == width, $"face {faceType}");
        // the sub unit waits off the field with its usual face
        _bed.Until(() => panel.SubFace.Texture is not null, "sub face");
        Assert.Equal(20, panel.SubFace.Texture!.Width);
    }

    [Fact]
    public void A_face_changed_twice_ends_on_the_newest_even_if_the_older_arrives_last()
    {
        var panel = Panel();
        _bed.Content.Server.HoldDownloads = true;
        panel.SetFace(1, null, 2);
        _bed.Frames(3);
        panel.SetFace(1, null, 0);
        _bed.Frames(3);
        _bed.Content.Server.HoldDownloads = false;
        _bed.Until(() => panel.Face.Texture is not null, "a face");
        _bed.Frames(30);
        Assert.Equal(10, panel.Face.Texture!.Width);
    }

    [Theory]
    [InlineData(false, 1, 40)]
    [InlineData(true, 900, 50)]
    public void A_pin_shows_the_character_s_timeline_face_or_the_enemy_s_icon(bool enemy, int id, int width)
    {
        var pin = TimeLinePin.Create(_bed.Parent(), id, TimeLineSide.UpSide, enemy);
        _bed.Until(() => pin.Icon.Texture is not null, "the pin's picture");
        Assert.Equal(width, pin.Icon.Texture!.Width);
    }

    [Theory]
    [InlineData(TimeLineSide.UpSide, 1f)]
    [InlineData(TimeLineSide.DownSide, -1f)]
    public void A_lower_pin_is_turned_over_and_its_icon_turned_back_upright(TimeLineSide side, float scale)
    {
        var pin = TimeLinePin.Create(_bed.Parent(), 1, side, false);
        pin.SetLocalPosition(0, 0);
        _bed.Frame();

        Assert.Equal(side, pin.UpOrDown);
        Assert.Equal(scale, pin.GameObject.Transform.LocalScale.Y);
        Assert.Equal(scale, pin.Icon.GameObject.Transform.LocalScale.Y);
        // the head stands above the track for an upper pin and hangs below it for a lower one (world y grows up)
        var track = pin.GameObject.RectTransform!.WorldRect.Center.Y;
        var head = pin.Icon.GameObject.RectTransform!.WorldRect.Center.Y;
        Assert.Equal(side == TimeLineSide.UpSide, head > track);
        Assert.True(pin.Icon.GameObject.RectTransform.WorldRect.Height > 0);
    }
}
