/*
 * Checks the battle and currency icons, from the call that sets their data to the picture shown
 * and the id reported on a tap. The bed serves small test textures as bundle downloads, so
 * pictures arrive some frames after an icon is set and tests wait for them. Sprite-based icons get
 * an atlas written into the bed's content folder instead. Several tests hold the downloads back to
 * see that a late picture doesn't replace a newer one.
 */
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Content;
using Zarne.Tests.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.UI.Views;

// Pictures come from bundle downloads finished on the loop: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class BattleIconTests : IDisposable
{
    // Each picture is as wide as its id, so a shown picture tells which asset it is.
    private static void Pictures(AssetBundleSetWriter set)
    {
        ViewsBed.Texture(set, "TextureSkill/33", 33);
        ViewsBed.Texture(set, "TextureEnemyIcon/21", 21);
        ViewsBed.Texture(set, "TextureGimmickIcon/22", 22);
        ViewsBed.Texture(set, "TextureEventPointIcon/41", 41);
        ViewsBed.Texture(set, "TextureEventPointIcon/42", 42);
    }

    /// <summary>
    /// Skill 3 uses picture 33, so a test can tell the id reported on a tap from the id of the
    /// picture.
    /// </summary>
    private readonly ViewsBed _bed = new(Pictures, tables =>
        PlayerFixture.Install(tables, Skill.Table, new Skill { skill_id = 3, icon_id = 33, name = "影縫い" }));

    public void Dispose() => _bed.Dispose();

    private Transform Parent()
    {
        var go = new GameObject("Icons", _bed.Canvas.DefaultCanvas.Transform, rectTransform: true);
        go.RectTransform!.SizeDelta = new System.Numerics.Vector2(200, 200);
        return go.Transform;
    }

    /// <summary>
    /// Gives null both for a missing texture and for a fully transparent image, since the player
    /// sees nothing in either case.
    /// </summary>
    private static int? Width(Zarne.Engine.UI.RawImage image) => image.Texture is { } t && image.Color.A > 0 ? t.Width : null;

    /// <summary>
    /// Clicks once and returns the id if exactly one came through. Otherwise it returns minus the
    /// number of values seen, 0 for none and -2 for two, so a failed comparison tells what
    /// happened.
    /// </summary>
    private int Tapped<T>(GameObject icon, IObservable<T> clicks)
    {
        var seen = new List<T>();
        using var _ = clicks.Subscribe(seen.Add);
        _bed.Frames(40);
        _bed.Host.Click(icon);
        _bed.Frame();
        return seen.Count == 1 && seen[0] is int id ? id : -seen.Count;
    }

    public static TheoryData<string, int> Tappable => new()
    {
        { "skill", 33 }, { "enemy", 21 }, { "gimmick", 22 },
    };

    [Theory]
    [MemberData(nameof(Tappable))]
    public void Skill_enemy_and_gimmick_icons_show_their_picture_and_report_their_id_on_a_tap(string kind, int width)
    {
        // The icon types name their picture fields differently, so each arm hands its own
        // accessors to Make and gets back the same tuple.
        var (go, picture, clicks, id) = kind switch
        {
            "skill" => Make(SkillIcon.Create(Parent()), i => i.SetDataPlane(3), i => i.skillImage.RawImage, i => i.OnClick, 3),
            "enemy" => Make(EnemyIcon.Create(Parent()), i => i.SetDataPlane(21), i => i.gimmickImage.RawImage, i => i.OnClick, 21),
            _ => Make(GimmickIcon.Create(Parent()), i => i.SetDataPlane(22), i => i.gimmickImage.RawImage, i => i.OnClick, 22),
        };
        _bed.Until(() => picture.Texture is not null, kind + " picture");
        Assert.Equal(width, Width(picture));
        Assert.Equal(id, Tapped(go, clicks));
    }

    /// <summary>
    /// The data is set before the picture and clicks are read, so the test receives an icon whose
    /// download is already asked for.
    /// </summary>
    private static (GameObject, Zarne.Engine.UI.RawImage, IObservable<int>, int) Make<T>(T icon, Action<T> set,
        Func<T, Zarne.Engine.UI.RawImage> picture, Func<T, IObservable<int>> clicks, int id) where T : MonoBehaviour
    {
        set(icon);
        return (icon.GameObject, picture(icon), clicks(icon), id);
    }

    [Fact]
    public void A_skill_without_a_master_row_is_logged_and_leaves_the_icon_empty_but_still_reports_its_id()
    {
        var icon = SkillIcon.Create(Parent());
        icon.SetDataPlane(3);
        // A real picture has to be on show first; otherwise the icon would be empty at the end
        // without having been cleared.
        _bed.Until(() => icon.skillImage.RawImage.Texture is not null, "the skill picture");
        using var log = new LogCapture();

        icon.SetDataPlane(404);
        _bed.Frames(10);

        Assert.Null(Width(icon.skillImage.RawImage));
        Assert.Contains((LogLevel.Error, "mSkillに存在しないスキルID 404"), log.Lines);
        // The tap still carries the unknown id, so a missing row costs the picture but not the
        // click.
        Assert.Equal(404, Tapped(icon.GameObject, icon.OnClick));
    }

    /// <summary>
    /// Writes a sheet of 4 × 4 sprites side by side and loads it: two names make an 8 × 4 image
    /// with the second sprite at x = 4. Each call rewrites the same files.
    /// </summary>
    private SpriteAtlasData Atlas(params string[] names)
    {
        var sprites = string.Join(",", names.Select((n, i) => $"{{ \"name\": \"{n}\", \"x\": {i * 4}, \"y\": 0, \"width\": {4}, \"height\": 4 }}"));
        var folder = Path.Combine(_bed.Content.Builtins, "Atlases");
        File.WriteAllBytes(Path.Combine(folder, "BattleIcons.png"), ContentFixture.Png(90, names.Length * 4, 4));
        File.WriteAllText(Path.Combine(folder, "BattleIcons.atlas.json"), $"{{ \"image\": \"BattleIcons.png\", \"sprites\": [ {sprites} ] }}");
        return ContentContext.Current.Resources.Load<SpriteAtlasData>("Atlases/BattleIcons")!;
    }

    [Fact]
    public void A_gimmick_effect_shows_the_damage_or_battle_mark_and_nothing_without_a_type()
    {
        var icon = GimmickEffectIcon.Create(Parent());
        icon.Atlas = Atlas("gimmick_damage", "gimmick_vs");
        _bed.Frame();
        // A fresh icon has no type yet, so it must show no sprite even though its atlas is set.
        Assert.Null(icon.GetImage!.Sprite);

        icon.SetDamage();
        Assert.Equal("gimmick_damage", icon.GetImage!.Sprite!.Name);
        icon.SetBattle();
        Assert.Equal("gimmick_vs", icon.GetImage!.Sprite!.Name);
        icon.SetActive(false);
        Assert.False(icon.root.ActiveSelf);
    }

    [Fact]
    public void Without_an_atlas_of_their_own_the_effect_icons_draw_the_shipped_quest_book_marks()
    {
        // The shipped atlases are copied into the bed's content folder before the icons are made,
        // because the bed starts from its own folder and not from the shipped one.
        foreach (var file in new[] { "QuestBook.atlas.json", "QuestBook.png", "QuestHud.atlas.json", "QuestHud.png" })
            File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "Atlases", file), Path.Combine(_bed.Content.Builtins, "Atlases", file));
        var effect = GimmickEffectIcon.Create(Parent());
        var status = StatusEffectIcon.Create(Parent());
        _bed.Frame();

        effect.SetBattle();
        status.SetAilment((int)Zarne.StatusAilmentType.Poison);
        _bed.Frame();

        Assert.Equal("gimmick_vs", effect.GetImage!.Sprite!.Name);
        Assert.Equal("status_ailment_icon_4", status.ImgIcon.GetImage!.Sprite!.Name);
        // Having a sprite isn't enough: the image must also reach the draw list with some opacity.
        Assert.Contains(_bed.Host.DrawList, r => r.Source == effect.GetImage.GameObject && r.Color.A > 0);
    }

    [Fact]
    public void A_status_effect_looks_its_sprite_up_again_when_only_the_family_changes_and_shows_none_without_an_id()
    {
        var icon = StatusEffectIcon.Create(Parent());
        icon.ImgIcon.Atlas = Atlas("buff_icon_5", "debuff_icon_5", "status_ailment_icon_2", "interval_effect_icon_1");
        _bed.Frame();

        icon.SetBuff(5);
        Assert.Equal("buff_icon_5", icon.ImgIcon.GetImage!.Sprite!.Name);
        // The number stays 5 and just the family changes, so a lookup that compared the number
        // alone would keep the buff's sprite.
        icon.SetDebuff(5);
        Assert.Equal("debuff_icon_5", icon.ImgIcon.GetImage!.Sprite!.Name);
        icon.SetInterval(1);
        Assert.Equal("interval_effect_icon_1", icon.ImgIcon.GetImage!.Sprite!.Name);
        icon.SetAilment(null);
        Assert.Null(icon.ImgIcon.GetImage!.Sprite);
        // Clearing also makes the image transparent, since an image without a sprite could still
        // draw as a plain box.
        Assert.Equal(0f, icon.ImgIcon.GetImage.Color.A);
    }

    [Fact]
    public void Two_event_point_icons_set_in_quick_succession_show_only_the_second_event()
    {
        var icon = EventPointIcon.Create(Parent());
        // Holding the downloads keeps picture 41 pending while 42 is asked for, so both are under
        // way when they are released.
        _bed.Content.Server.HoldDownloads = true;
        icon.SetData(41);
        _bed.Frames(3);
        icon.SetData(42);
        _bed.Content.Server.HoldDownloads = false;
        _bed.Until(() => icon.Img.Texture is not null, "the event point icon");
        // The extra frames give a late picture 41 time to arrive and wrongly replace 42.
        _bed.Frames(30);

        Assert.Equal(42, icon.Img.Texture!.Width);
        Assert.Equal(42, Tapped(icon.GameObject, icon.onClick));
    }

    [Fact]
    public void A_currency_icon_never_keeps_the_picture_of_the_resource_before()
    {
        File.WriteAllBytes(Path.Combine(_bed.Content.Builtins, "CommonIcons", "item_gold.png"), ContentFixture.Png(10, 12, 12));
        var icon = CurrencyIcon.Create(Parent());
        _bed.Content.Server.HoldDownloads = true;
        icon.Render(ResourceType.EventPoint, 41);
        _bed.Frames(3);
        icon.Render(ResourceType.Gold, 0);
        // Read without running a frame: the gold picture must be there at once, while the event
        // point's download is still held.
        var gold = icon.ImgIcon.Texture;
        Assert.NotNull(gold);
        _bed.Content.Server.HoldDownloads = false;
        _bed.Frames(60);
        // The held picture had 60 frames to arrive after its release and must not have taken the
        // place of gold.
        Assert.Same(gold, icon.ImgIcon.Texture);

        // The bed has no picture for 77, so the icon must end up empty and not go on showing gold.
        icon.Render(ResourceType.EventPoint, 77);
        _bed.Frames(30);
        Assert.Null(Width(icon.ImgIcon));
    }
}
