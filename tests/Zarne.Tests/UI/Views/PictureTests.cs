using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Tests.UI.Views;

// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class PictureTests : IDisposable
{
    private readonly ViewsBed _bed = new(set =>
    {
        ViewsBed.Texture(set, "TextureWeapon/5", 5);
        ViewsBed.Texture(set, "TextureWeapon/6", 6);
        ViewsBed.Texture(set, "TextureWeapon/0", 3);
        ViewsBed.Texture(set, "TextureUnitFace/7", 7);
        ViewsBed.Texture(set, "TextureEventBanner/spring", 9);
        ViewsBed.Texture(set, "TextureDivisionLarge/2", 12);
        ViewsBed.Texture(set, "TextureDivisionSmall/2", 13);
        ViewsBed.Texture(set, "TextureItemFrame/8", 14);
        ViewsBed.Texture(set, "TextureItem/8", 15);
    });

    public void Dispose() => _bed.Dispose();

    private T Make<T>() where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name, _bed.Parent(), rectTransform: true);
        go.AddComponent<RawImage>().Color = Zarne.Engine.Color.White; // the template shows something at design time
        return go.AddComponent<T>();
    }

    private static void AssertClear(RawImage image)
    {
        Assert.Null(image.Texture);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(0f, image.Color.R);
        Assert.True(image.GameObject.ActiveSelf);
        Assert.True(image.Enabled);
    }

    [Fact]
    public void A_picture_never_set_is_transparent_and_a_loaded_one_opaque_white()
    {
        var picture = Make<WeaponImage>();
        AssertClear(picture.RawImage);

        picture.weaponID.Value = 5;
        _bed.Until(() => picture.RawImage.Texture is not null, "weapon 5");
        Assert.Equal(5, picture.RawImage.Texture!.Width);
        Assert.Equal(Zarne.Engine.Color.White, picture.RawImage.Color);
    }

    [Fact]
    public void Only_the_newest_id_paints_even_when_the_overtaken_load_arrives_later()
    {
        var picture = Make<WeaponImage>();
        _bed.Content.Server.HoldDownloads = true;
        picture.weaponID.Value = 5;
        _bed.Frames(3);
        picture.weaponID.Value = 6;
        _bed.Frames(3);
        _bed.Content.Server.HoldDownloads = false;
        _bed.Until(() => picture.RawImage.Texture is not null, "weapon 6");
        _bed.Frames(10);
        Assert.Equal(6, picture.RawImage.Texture!.Width);
    }

    [Fact]
    public void Id_zero_loads_nothing_where_zero_means_none_and_is_requested_elsewhere()
    {
        var face = Make<UnitFaceImage>();
        int completes = 0;
        face.OnComplete.Subscribe(_ => completes++);
        face.unitID.Value = 0;
        _bed.Frames(10);
        AssertClear(face.RawImage);
        Assert.Equal(1, completes); // the clearing call only
        Assert.Equal(0, _bed.Content.Server.CountRequests("textureunitface/0"));

        face.unitID.Value = 7;
        _bed.Until(() => face.RawImage.Texture is not null, "face 7");
        Assert.Equal(3, completes); // clear, then the texture

        var weapon = Make<WeaponImage>();
        weapon.weaponID.Value = 0;
        _bed.Until(() => weapon.RawImage.Texture is not null, "weapon 0");
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 13)]
    public void A_division_emblem_of_either_size_keeps_the_template_tint_and_is_transparent_while_clear(bool small, int width)
    {
        var go = new GameObject("Division", _bed.Parent(), rectTransform: true);
        var tint = new Zarne.Engine.Color(0.5f, 0.25f, 1f, 0.75f);
        go.AddComponent<RawImage>().Color = tint;
        DivisionImage emblem = small ? go.AddComponent<DivisionSmallImage>() : go.AddComponent<DivisionLargeImage>();
        AssertClear(emblem.RawImage);

        emblem.divisionId.Value = 2;
        _bed.Until(() => emblem.RawImage.Texture is not null, "division 2");
        Assert.Equal(width, emblem.RawImage.Texture!.Width);
        Assert.Equal(tint, emblem.RawImage.Color);
    }

    [Theory]
    [InlineData(false, 14)]
    [InlineData(true, 15)]
    public void An_item_frame_or_picture_reports_every_texture_set_and_loads_nothing_for_zero(bool picture, int width)
    {
        ItemPartImage part = picture ? Make<ItemRawImage>() : Make<ItemFrameImage>();
        var id = picture ? ((ItemRawImage)part).itemID : ((ItemFrameImage)part).bgId;
        int finishes = 0;
        part.OnFinish.Subscribe(_ => finishes++);
        id.Value = 0;
        _bed.Frames(10);
        AssertClear(part.RawImage);
        Assert.Equal(1, finishes); // the clearing call only

        id.Value = 8;
        _bed.Until(() => part.RawImage.Texture is not null, "item 8");
        Assert.Equal(width, part.RawImage.Texture!.Width);
        Assert.Equal(3, finishes); // clear, then the texture
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_name_clears_and_loads_nothing(string? name)
    {
        var banner = Make<EventBannerImage>();
        banner.banner.Value = "spring";
        _bed.Until(() => banner.RawImage.Texture is not null, "banner");
        banner.banner.Value = name;
        AssertClear(banner.RawImage);
        _bed.Frames(5);
        AssertClear(banner.RawImage);
    }

    [Fact]
    public void Setting_the_same_id_does_nothing_but_the_forcing_setters_reload()
    {
        var name = Make<CharacterNameImage>();
        int sets = 0;
        name.unitID.Value = 3; // no such bundle: stays clear, the loader logs
        name.unitID.Subscribe(_ => sets++);
        name.unitID.Value = 3;
        Assert.Equal(1, sets);
        name.SetNameImage(3);
        Assert.Equal(2, sets);
    }

    [Fact]
    public void The_texture_is_released_with_the_picture()
    {
        var picture = Make<WeaponImage>();
        picture.weaponID.Value = 5;
        _bed.Until(() => picture.RawImage.Texture is not null, "weapon 5");
        var texture = picture.RawImage.Texture!;
        Assert.True(AssetBundleManagerEx.IsAssetLoaded("TextureWeapon/5"));
        _bed.Content.Destroy(picture.GameObject);
        _bed.Frame();
        Assert.False(AssetBundleManagerEx.IsAssetLoaded("TextureWeapon/5"));
        Assert.True(texture.IsDisposed);
    }

    [Fact]
    public void A_destroyed_picture_cancels_its_load_in_flight()
    {
        var picture = Make<WeaponImage>();
        _bed.Content.Server.HoldDownloads = true;
        picture.weaponID.Value = 6;
        _bed.Frames(2);
        var image = picture.RawImage;
        _bed.Content.Destroy(picture.GameObject);
        _bed.Content.Server.HoldDownloads = false;
        _bed.Frames(20);
        Assert.Null(image.Texture);
        Assert.False(AssetBundleManagerEx.IsAssetLoaded("TextureWeapon/6"));
    }
}
