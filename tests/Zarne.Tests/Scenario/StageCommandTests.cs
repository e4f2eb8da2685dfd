/*
 * Plays short scripts through a ScenarioTestBed and checks what the stage commands leave in the
 * presenter's model and view: characters, icons, monitors and effects, their parents, positions
 * and fades. Commands create objects in Model.ObjectList under their id, and later commands find
 * them there by that id. Tests read the result either straight after playing or after advancing
 * frames or time, because loads and tweens need them. The bed's Units, Assets and Sound record or
 * supply what the commands ask for, so calls to a character can be compared as text.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Scenario;
using Zarne.Scenario.Views;
using Zarne.Tests.Master;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Tests.Scenario;

public sealed class StageCommandTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so objects and recorded calls do not carry
    /// over.
    /// </summary>
    private readonly ScenarioTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private const string Stop = "<stop/>";

    /// <summary>
    /// Common settings have to be in place before the script starts, since create looks up
    /// position_id there. The added stop holds the script at its end, so the created objects can
    /// still be inspected.
    /// </summary>
    private AdvPresenter Play(string commands, string positions = "")
    {
        if (positions.Length > 0) _bed.SetCommonSettings(ScriptFixtures.Script(positions));
        return _bed.PlayCommands(commands + Stop);
    }

    private static Vector3 LocalOf(AdvPresenter p, string id) => p.Model!.ObjectList[id].Transform.LocalPosition;

    /// <summary>
    /// Half of 1334 is 667 and half of 750 is 375, with y growing upward. For "LeftTop" the
    /// character at (10, 20) lands on (10 - 667, 20 + 375) = (-657, 395).
    /// </summary>
    public static TheoryData<string, float, float> Anchors => new()
    {
        // offsets on the 1334 × 750 view, cut toward zero
        { "Bottom", 0, -375 },
        { "LeftTop", -667, 375 },
        { "Center", 0, 0 },
        { "RightBottom", 667, -375 },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Create_places_the_character_at_its_position_plus_the_view_anchor(string anchor, float ax, float ay)
    {
        var p = Play($"<create obj_id=\"a\" data_id=\"1001\" x=\"10\" y=\"20\" anchor=\"{anchor}\"/>");
        Assert.Equal(new Vector3(10 + ax, 20 + ay, 0), LocalOf(p, "a"));
        Assert.Equal(ObjectType.Character, p.Model!.ObjectList["a"].ObjType);
        Assert.Same(p.View!.CharacterRoot, p.Model.ObjectList["a"].Transform.Parent);
    }

    [Fact]
    public void Create_with_a_target_adds_the_target_s_rectangle_and_position_and_a_named_position()
    {
        // Object a must be created first, because b looks it up while being created. The three
        // parts add up: a's centre (100, 0), the Top edge of its rectangle (0, 400) and the named
        // position (-300, 12.5) give (-200, 412.5).
        var p = Play(
            "<create obj_id=\"a\" data_id=\"1001\" x=\"100\" anchor=\"Center\"/>" +
            "<create obj_id=\"b\" data_id=\"1002\" position_id=\"left\" target_obj=\"a\" anchor=\"Top\"/>",
            "<Position position_id=\"left\" x=\"-300\" y=\"12.5\"/>");
        // the fake figure is 400 × 800 with a centred pivot: Top adds (0, 400) to its centre at (100, 0)
        Assert.Equal(new Vector3(100 - 300, 400 + 12.5f, 0), LocalOf(p, "b"));
    }

    [Fact]
    public void Create_refuses_duplicates_and_missing_targets_and_a_non_number_makes_no_character()
    {
        using var log = new LogCapture();
        // Only the first and sixth of these seven commands make a unit. A missing obj_id counts as
        // the id "", so the sixth succeeds and the seventh is a duplicate of it.
        var p = Play(
            "<create obj_id=\"a\" data_id=\"1001\"/>" +
            "<create obj_id=\"a\" data_id=\"1002\"/>" +
            "<create obj_id=\"b\" data_id=\"1003\" target_obj=\"nobody\"/>" +
            "<create obj_id=\"c\" data_id=\"abc\"/>" +
            "<create obj_id=\"d\" data_id=\"1004\" monitor_id=\"nomonitor\"/>" +
            "<create data_id=\"1005\"/><create data_id=\"1006\"/>");
        Assert.Equal([1001, 1005], _bed.Units.Made.Select(u => u.UnitId));
        Assert.Equal(["", "a"], p.Model!.ObjectList.Keys.Order(StringComparer.Ordinal));
        var errors = log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList();
        // The bad number and the unknown monitor make no character either, but they add no line at
        // error level; the three errors are the two duplicates and the missing target.
        Assert.Equal(3, errors.Count);
        Assert.Contains("obj_idが重複しています obj_id = a", errors[0]);
        // The message carries the command's index counted from zero, so the second create is
        // number 1.
        Assert.Contains("1 create: obj_id", errors[0]);
        Assert.Contains("targetObjが存在しません target_obj = nobody", errors[1]);
        Assert.Contains("obj_idが重複しています obj_id = ", errors[2]);
    }

    [Fact]
    public void Icons_load_their_picture_under_their_own_path()
    {
        // An ItemIcon uses data_id as the whole texture path, while a CharFaceIcon puts its folder
        // in front, so "1001" becomes "TextureSdCharacterFace/1001".
        _bed.Assets.Textures["Item/ring"] = (64, 32);
        _bed.Assets.Textures["TextureSdCharacterFace/1001"] = (48, 48);
        var p = Play("<create type=\"ItemIcon\" obj_id=\"i\" data_id=\"Item/ring\"/><create type=\"CharFaceIcon\" obj_id=\"f\" data_id=\"1001\"/>");
        // The picture is applied only once a frame has run; after that the image is enabled and
        // takes the texture's size.
        _bed.Host.RunFrame();
        var item = p.Model!.ObjectList["i"].GetComponent<AdvItemIcon>()!;
        Assert.Equal(ObjectType.ItemIcon, p.Model.ObjectList["i"].ObjType);
        Assert.True(item.IconImage.Enabled);
        Assert.Equal(new Vector2(64, 32), item.IconImage.RectTransform.SizeDelta);
        Assert.Contains("TextureSdCharacterFace/1001", _bed.Assets.Loaded);
    }

    [Fact]
    public void Moves_add_up_exactly_and_move_to_goes_to_the_value()
    {
        // Moves without a type are relative: x ends at 100 + 50 = 150 although the second move
        // starts while the first is still under way. The second move gives no y, so y stays at 10,
        // and the unknown id does not stop the script.
        var p = Play(
            "<create obj_id=\"a\" data_id=\"1001\" anchor=\"Center\"/>" +
            "<move obj_id=\"a\" x=\"100\" y=\"10\"/>" +
            "<move obj_id=\"a\" x=\"50\"/>" +
            "<move obj_id=\"nobody\" x=\"50\"/>");
        _bed.Wait(0.4f);
        Assert.Equal(new Vector3(150, 10, 0), LocalOf(p, "a"));

        // With MoveTo, x ends at 100 and not at 30 + 100 = 130. A time of 0 needs just one frame
        // to arrive.
        var q = Play("<create obj_id=\"b\" data_id=\"1\" x=\"30\" anchor=\"Center\"/><move obj_id=\"b\" x=\"100\" x_move_type=\"MoveTo\" y=\"-5\" " +
            "y_move_type=\"MoveTo\" time=\"0\"/>");
        _bed.Host.RunFrame();
        Assert.Equal(new Vector3(100, -5, 0), LocalOf(q, "b"));
    }

    [Fact]
    public void A_move_with_wait_holds_the_script_for_its_time()
    {
        var p = _bed.PlayCommands("<create obj_id=\"a\" data_id=\"1\"/><move obj_id=\"a\" x=\"10\" time=\"0.5\" wait=\"True\"/>" +
            "<msg text=\"x\" stop=\"True\"/>");
        // The range leaves room for frames already spent while the script was being started. The
        // message is still empty because the wait holds back the commands after the move.
        Assert.InRange(p.Model!.WaitTime, 0.45f, 0.5f);
        Assert.Equal("", p.View!.MessageWindow.Current.MessageStr);
        _bed.Wait(0.6f);
        Assert.Equal("x", p.View.MessageWindow.Current.MessageStr);
    }

    [Fact]
    public void Scale_obj_scales_by_percent_and_an_unknown_id_is_logged()
    {
        using var log = new LogCapture();
        // The value is a percentage, so 150 gives a factor of 1.5, applied to all three axes.
        var p = Play("<create obj_id=\"a\" data_id=\"1\"/><scale_obj obj_id=\"a\" value=\"150\"/><scale_obj obj_id=\"zz\" value=\"50\"/>");
        _bed.Host.RunFrame();
        Assert.Equal(new Vector3(1.5f), p.Model!.ObjectList["a"].Transform.LocalScale);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("存在しないobj_id = zz"));
    }

    [Fact]
    public void Deleting_a_moving_object_leaves_it_at_the_end_and_frees_its_id()
    {
        var p = Play("<create obj_id=\"a\" data_id=\"1\" anchor=\"Center\"/><move obj_id=\"a\" x=\"80\" time=\"2\"/>");
        // The reference is taken before the deletion, since the model no longer returns the object
        // afterwards.
        var obj = p.Model!.ObjectList["a"];
        p.Model.DeleteObject("a");
        Assert.False(p.Model.ExistsObject("a"));
        // Deleting completes the running move, so x is at its target of 80 long before the 2
        // seconds are over.
        Assert.Equal(80f, obj.Transform.LocalPosition.X);
        // Deleting an id that does not exist must pass without an exception.
        p.Model.DeleteObject("unknown");
    }

    [Fact]
    public void Character_commands_reach_the_standing_character_and_skip_what_is_not_given()
    {
        var p = Play(
            "<create obj_id=\"a\" data_id=\"1\"/>" +
            "<char_spine_animation obj_id=\"a\" face_anim_type=\"002_Facial_smile\"/>" +
            "<char_spine_animation obj_id=\"a\" body_anim_type=\"02_Idle\" face_anim_type=\"003_Facial_laugh\" loop=\"True\"/>" +
            "<char_spine_eye obj_id=\"a\"/><char_spine_cheek obj_id=\"a\" type=\"Cheek02_medium\"/>" +
            "<char_spine_eye_setting obj_id=\"a\" can_blink=\"False\" blink_time=\"3\"/>" +
            "<char_alpha obj_id=\"a\" enable=\"True\" quality=\"RTQ_512\"/>" +
            "<char_spine_eye obj_id=\"nobody\" type=\"Eye03_tear\"/>");
        var unit = _bed.Units.Made.Single();
        // The list pins order as well as content. Body comes before face within one command, an
        // animation that is not given causes no call, and an eye command without a type falls back
        // to Eye01_default. The 2 in "blinktime:3:2" is not in the script but filled in, and the
        // command for "nobody" leaves no trace.
        Assert.Equal(
            ["face:002_Facial_smile:False:True", "body:02_Idle:True:True", "face:003_Facial_laugh:True:True",
             "eye:Eye01_default", "cheek:Cheek02_medium", "blink:False", "blinktime:3:2", "alpha:True:RTQ_512"],
            unit.Calls);
    }

    [Fact]
    public void Alpha_value_at_once_does_not_hold_and_a_timed_one_is_completed_by_a_skip()
    {
        using var log = new LogCapture();
        // Without a time the first fade is immediate, so its wait has nothing to wait for. The
        // last fade takes 2 seconds but has no wait, so the message is reached while it runs.
        var p = _bed.PlayCommands(
            "<create obj_id=\"a\" data_id=\"1\"/><char_alpha_value obj_id=\"a\" value=\"0.5\" wait=\"True\"/>" +
            "<char_alpha_value obj_id=\"x\" value=\"0\"/>" +
            "<char_alpha_value obj_id=\"a\" value=\"0\" time=\"2\"/><msg text=\"m\" stop=\"True\"/>");
        var unit = _bed.Units.Made.Single();
        Assert.Equal("m", p.View!.MessageWindow.Current.MessageStr);
        Assert.Contains(log.Lines, l => l.Line.Contains("オブジェクトが存在しない obj_id = x"));
        // The timed fade starts from 0.5 and has only just begun, hence a range; ForceComplete
        // then takes it to its end value at once.
        Assert.InRange(unit.Alpha, 0.3f, 0.5f);
        p.Command!.ForceComplete();
        Assert.Equal(0f, unit.Alpha);
    }

    [Fact]
    public void A_monitor_holds_objects_created_on_it_and_its_frame_picture()
    {
        var context = _bed.Host.Context;
        // The loader is a static member shared beyond this test, so the old one is kept and put
        // back when the method ends, even if an assertion fails.
        var before = AdvMonitor.LoadBuiltinTexture;
        AdvMonitor.LoadBuiltinTexture = path => context.Textures.Create(TextureFactory.SolidImage(120, 90, Color.White), path);
        using var restore = new Restore(() => AdvMonitor.LoadBuiltinTexture = before);
        var p = Play(
            "<create_monitor monitor_id=\"m\" x=\"100\" y=\"50\" scale=\"0.5\" frame=\"chara\"/>" +
            "<create obj_id=\"a\" data_id=\"1\" monitor_id=\"m\" anchor=\"Center\"/>");
        var monitorObj = p.Model!.ObjectList["m"];
        var monitor = monitorObj.GetComponent<AdvMonitor>()!;
        Assert.Equal(ObjectType.Monitor, monitorObj.ObjType);
        Assert.Equal(new Vector3(100, 50, 0), monitorObj.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f), monitorObj.Transform.LocalScale);
        // A character with a monitor_id hangs below the monitor's image root and not the view's
        // CharacterRoot, so it moves and scales with the monitor.
        Assert.Same(monitor.ImageRoot, p.Model.ObjectList["a"].Transform.Parent);
        // The substitute loader names the texture after the requested path, so the name shows that
        // "chara" was expanded to the full resource path. The frame keeps the picture's own 120 ×
        // 90, as the scale of 0.5 sits on the monitor's transform.
        Assert.Equal("Adv/Image/frame_adv_chara", monitor.FrameImage.Texture?.Name);
        Assert.Equal(new Vector2(120, 90), monitor.FrameImage.RectTransform.SizeDelta);
    }

    [Fact]
    public void Effects_load_under_their_parent_sit_over_the_head_and_leave_when_their_life_ends()
    {
        using var log = new LogCapture();
        // The path is "AdvEffect/" plus the effect_type; the effect needs both the template and
        // the asset registered under it.
        _bed.Host.Context.Templates.Register("AdvEffect/EffectHeart", c => new GameObject("EffectHeart", c, rectTransform: true));
        _bed.Assets.Objects.Add("AdvEffect/EffectHeart");
        // Effect e has a target, so it becomes a's child and gets a height of 700 that the script
        // does not state. Effect f has none, so it sits under EffectRoot at its plain coordinates,
        // and its refused duplicate does not move it.
        var p = Play(
            "<create obj_id=\"a\" data_id=\"1\"/>" +
            "<create_effect effect_id=\"e\" effect_type=\"EffectHeart\" target_obj=\"a\" x=\"5\" life_time=\"1\"/>" +
            "<create_effect effect_id=\"f\" effect_type=\"EffectHeart\" x=\"7\" y=\"8\"/>" +
            "<create_effect effect_id=\"f\" effect_type=\"EffectHeart\"/>");
        _bed.Host.RunFrame();
        var e = p.Model!.ObjectList["e"];
        Assert.Equal(new Vector3(5, 700, 0), e.Transform.LocalPosition);
        Assert.Same(p.Model.ObjectList["a"].Transform, e.Transform.Parent);
        Assert.Equal(new Vector3(7, 8, 0), p.Model.ObjectList["f"].Transform.LocalPosition);
        Assert.Same(p.View!.EffectRoot, p.Model.ObjectList["f"].Transform.Parent);
        Assert.Contains(log.Lines, l => l.Line.Contains("effect_idが重複しています effect_id = f"));
        // This passes the one second of e's life; f has no life_time and must remain.
        _bed.Wait(1.1f);
        Assert.False(p.Model.ExistsObject("e"));
        Assert.True(p.Model.ExistsObject("f"));
    }

    /// <summary>
    /// Runs an action on disposal, so a using declaration can undo a changed static even when the
    /// test fails.
    /// </summary>
    private sealed class Restore(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
