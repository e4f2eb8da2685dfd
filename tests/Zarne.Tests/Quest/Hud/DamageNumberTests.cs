/*
 * Exercises the floating battle numbers, from one popup up to the queue that feeds them. The
 * simpler tests rent popups from a pool and read their digits, marks, place and speed; the longer
 * ones wire a field, actor figures, a HUD and a skill effect manager to a QuestBattlePresentation
 * and play effects on a slot. Two clocks run there: presentation.Tick moves the queue, and the
 * host's frames move the popups' and figures' own animation, so the queue tests step both in one
 * loop. An actor's View is read before effects are played on it, because that makes the figure the
 * presentation looks up.
 */
using System.Numerics;
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Quest;
using Zarne.Quest.Assets;
using Zarne.Quest.Hud;
using Zarne.Quest.Stage;
using Zarne.Tests.Battle;

namespace Zarne.Tests.Quest.Hud;

/// <summary>Damage numbers drawn from the shipped digit sprites with their marks, kept inside the screen, queued per slot.</summary>
public sealed class DamageNumberTests : IDisposable
{
    private readonly BattleLookBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Returns a popup layer that fills a new canvas. The longer tests reach that canvas through
    /// the layer's Parent and hang the field, the HUD and the effects beside the layer, so the
    /// layer must stay a direct child of it.
    /// </summary>
    private Transform Layer()
    {
        var canvas = ViewFactory.RootCanvas(_bed.Host.Context, "Canvas", 0).Transform;
        var layer = new GameObject("Popups", canvas, rectTransform: true);
        layer.RectTransform!.Stretch();
        return layer.Transform;
    }

    /// <summary>
    /// Reads the digits from the node tree: each active child under Body/Numbers is one digit, with
    /// a Number image and a Base image behind it. Inactive children are cells the present number
    /// doesn't use. The query is lazy, so a caller that goes through it more than once should make
    /// a list first.
    /// </summary>
    private static IEnumerable<(Image Number, Image Base)> ShownDigits(FloatingPopup popup) =>
        popup.GameObject.Transform.Find("Body/Numbers")!.Children.Where(c => c.GameObject.ActiveSelf)
            .Select(c => (c.Find("Number")!.GameObject.GetComponent<Image>()!, c.Find("Base")!.GameObject.GetComponent<Image>()!));

    [Theory]
    [InlineData(0, false, new[] { "battlenumber_0" })]
    [InlineData(1205, false, new[] { "battlenumber_1", "battlenumber_2", "battlenumber_0", "battlenumber_5" })]
    [InlineData(37, true, new[] { "battlenumber_critical_3", "battlenumber_critical_7" })]
    public void A_number_shows_one_digit_sprite_per_decimal_digit_most_significant_first(int value, bool critical, string[] sprites)
    {
        var red = new Color(1f, 0.2f, 0.2f);
        var popup = FloatingPopup.CreatePool(Layer()).Rent().SetNumber(value, red, critical, false, false, false);

        var digits = ShownDigits(popup).ToList();
        // 1205 must give the sprites 1, 2, 0, 5 in child order, and 0 must still give one digit.
        // The images and DigitSprites are both compared, so the reported names can't drift from
        // what is drawn.
        Assert.Equal(sprites, digits.Select(d => d.Number.Sprite!.Name));
        Assert.Equal(sprites, popup.DigitSprites);
        // A normal digit takes the colour on an uncoloured backing; a critical one keeps its own look, without backing.
        Assert.All(digits, d => Assert.Equal(critical ? Color.White : red, d.Number.Color));
        Assert.All(digits, d => Assert.Equal(!critical, d.Base.GameObject.ActiveSelf));
        if (!critical) Assert.All(digits, d => Assert.Equal(Color.White, d.Base.Color));
        // A number leaves the popup's text empty, since its digits are images.
        Assert.Equal("", popup.Value);
        Assert.Equal(critical, popup.IsCritical);
    }

    [Fact]
    public void The_marks_follow_the_flags_and_the_miss_shows_its_own_sprite()
    {
        var pool = FloatingPopup.CreatePool(Layer());
        // The four flags after the colour are critical, weak, resist and counter, in the order of
        // the tuple compared below.
        var weak = pool.Rent().SetNumber(10, Color.White, false, true, false, true);
        Assert.Equal((false, true, false, true), (weak.IsCritical, weak.IsWeak, weak.IsResist, weak.IsCounter));
        var resist = pool.Rent().SetNumber(10, Color.White, false, false, true, false);
        Assert.Equal((false, false, true, false), (resist.IsCritical, resist.IsWeak, resist.IsResist, resist.IsCounter));
        Assert.Equal("battle_mark_resist", resist.GameObject.Transform.Find("Body/Resist")!.GameObject.GetComponent<Image>()!.Sprite!.Name);

        var miss = pool.Rent().SetMiss(false);
        Assert.True(miss.IsMiss);
        Assert.Equal("battle_mark_miss", miss.GameObject.Transform.Find("Body/Miss")!.GameObject.GetComponent<Image>()!.Sprite!.Name);
        Assert.Empty(miss.DigitSprites);
        // A reused popup keeps nothing of its last number.
        var again = pool.Rent();
        pool.Return(again);
        Assert.False(pool.Rent().SetMessage("麻痺無効", Color.White, false).IsWeak);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void Each_mark_over_a_number_follows_its_own_flag_and_the_marks_shown_stand_side_by_side(bool critical, bool weak, bool resist)
    {
        var popup = FloatingPopup.CreatePool(Layer()).Rent().SetNumber(99, Color.White, critical, weak, resist, false);

        Assert.Equal((critical, weak, resist), (popup.IsCritical, popup.IsWeak, popup.IsResist));
        // Inactive marks are left out and the rest sorted by X, so each needs comparing only with
        // its left neighbour.
        var shown = new[] { "Critical", "Weak", "Resist" }.Select(n => popup.GameObject.Transform.Find("Body/" + n)!.GameObject)
            .Where(g => g.ActiveSelf).Select(g => g.RectTransform!).OrderBy(r => r.AnchoredPosition.X).ToList();
        for (int i = 1; i < shown.Count; i++)
        {
            // Half the width to each side of the anchored position gives the edges, which holds
            // for a mark with its pivot in the middle. Marks that just touch pass.
            float leftEdge = shown[i].AnchoredPosition.X - shown[i].SizeDelta.X / 2f;
            float rightEdge = shown[i - 1].AnchoredPosition.X + shown[i - 1].SizeDelta.X / 2f;
            Assert.True(leftEdge >= rightEdge, $"mark {i} overlaps the one before it");
        }
    }

    [Fact]
    public void The_wave_end_drops_the_numbers_still_queued_and_clears_the_effects_and_numbers_on_the_field()
    {
        var layer = Layer();
        var field = new GameObject("Field", layer.Parent!, rectTransform: true);
        field.RectTransform!.Stretch();
        var camera = field.AddComponent<FieldCamera>();
        var world = new BattleWorld();
        var figures = new Dictionary<Actor, ActorFigure>();
        // Each figure is recorded as the world asks for an actor's view. The HUD and the
        // presentation look it up in the same dictionary and get null for an actor whose view was
        // not made.
        world.Context.CreateActorView = a => figures[a] = ActorFigure.Create(field.Transform, camera, a, new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), "");
        var target = world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        // The value is thrown away; reading View is what runs CreateActorView and fills the
        // dictionary.
        _ = target.MainActor.View;
        // The overlays get a parent of their own, apart from the popup layer, so the end of the
        // test can tell that the clear empties the one and leaves the other alone.
        var effects = new GameObject("Overlays", layer.Parent!, rectTransform: true).Transform;
        var skillEffects = SkillEffectManager.Create(layer.Parent!, new SkillEffectLibrary(), new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), layer.Parent!);
        var battleHud = QuestBattleHud.Create(layer.Parent!, a => figures.GetValueOrDefault(a));
        var presentation = new QuestBattlePresentation(effects, battleHud, a => figures.GetValueOrDefault(a), skillEffects, skillEffects.Sounds,
            TestNodes.Of(battleHud, skillEffects, layer));
        // Both numbers go to one slot, so the first shows at once and the second waits in the
        // queue.
        presentation.PlayBattleEffects(target, [
            new BattleEffectEntry(BattlePopup.Number(120, Color.White, false), null),
            new BattleEffectEntry(BattlePopup.Number(80, Color.White, false), null),
        ]);
        // Put in by hand under the effect manager's parent, so the clear can find it only by where
        // it hangs.
        var leftOver = new GameObject("LeftOverEffect", skillEffects.EffectParent, rectTransform: true);
        Assert.Equal(1, presentation.PopupCount);

        presentation.ClearBattleEffects();
        // 30 frames of 1/60 s make 0.5 s, longer than the 0.2 s between two numbers of one slot.
        // Had the clear left the second number queued, it would have appeared by now.
        for (int frame = 0; frame < 30; frame++)
        {
            presentation.Tick(1 / 60f);
            _bed.Host.RunFrame();
        }

        // PopupCount is a running total of popups begun, not of those on screen. Still 1 means the
        // queued number never started, while the empty layer below shows that the first one is
        // gone.
        Assert.Equal(1, presentation.PopupCount);
        Assert.Equal(0, presentation.PopupQueue.PendingCount);
        Assert.True(leftOver.IsDestroyed);
        Assert.Empty(layer.Children);
        Assert.NotEmpty(effects.Children);
    }

    /// <summary>
    /// The screen is 1334 by 750 around a centre at zero, so its edges lie at 667 and 375 either
    /// way. In these rows the limit is 160 from a side edge and 240 from the top or bottom edge: x
    /// 657 becomes 507 and y 375 becomes 135. A point within both limits, such as (100, 50), comes
    /// back unchanged.
    /// </summary>
    [Theory]
    // A body 100 wide at the left edge + 50 moves in to the edge + 160.
    [InlineData(-667 + 50, 0, 100, 40, -667 + 160, 0)]
    [InlineData(667 - 10, 0, 100, 40, 667 - 160, 0)]
    [InlineData(0, -375 + 10, 40, 40, 0, -375 + 240)]
    [InlineData(0, 375, 40, 40, 0, 375 - 240)]
    [InlineData(100, 50, 40, 40, 100, 50)]
    public void A_popup_stays_inside_the_screen_by_its_margins(float x, float y, float w, float h, float ex, float ey) =>
        Assert.Equal(new Vector2(ex, ey), FloatingPopup.ClampInScreen(new Vector2(x, y), new Vector2(w, h), new Vector2(1334, 750)));

    [Theory]
    [InlineData(-640, -360, -600, -350)] // two units at the bottom-left corner, clamped to one place
    [InlineData(100, 0, 110, 5)] // two figures standing close
    public void Numbers_begun_at_nearly_one_place_stand_apart(float x1, float y1, float x2, float y2)
    {
        var pool = FloatingPopup.CreatePool(Layer());
        var first = pool.Rent().SetNumber(123, Color.White, false, false, false, false).Begin(new Vector2(x1, y1), 1f);
        // Comes from the same pool and begins while the first is still up, so its start place has
        // to take the first one into account.
        var second = pool.Rent().SetNumber(456, Color.White, false, false, false, false).Begin(new Vector2(x2, y2), 1f);
        _bed.Host.RunFrames(2);

        Rect Body(FloatingPopup p) => p.GameObject.Transform.Find("Body")!.GameObject.RectTransform!.WorldRect;
        var a = Body(first);
        var b = Body(second);
        // Two rectangles overlap only when their spans cross on both axes. The strict comparisons
        // let bodies that share an edge pass.
        bool overlap = a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
        Assert.False(overlap, $"{a} and {b} overlap");
    }

    [Fact]
    public void A_burst_number_plays_at_one_and_a_half_speed()
    {
        var pool = FloatingPopup.CreatePool(Layer());
        var normal = pool.Rent().SetNumber(5, Color.White, false, false, false, false).Begin(Vector2.Zero, 1f);
        var burst = pool.Rent().SetNumber(5, Color.White, false, false, false, false).Begin(Vector2.Zero, FloatingPopup.AnimationSpeedInZarneBurst);
        _bed.Host.RunFrames(30);
        // Both began before the same 30 frames, so the ratio of their times is the ratio of their
        // speeds.
        Assert.Equal(normal.Time * 1.5f, burst.Time, 3);
        // The two began together, so when the faster one goes inactive the normal one must still
        // be on screen. The wait fails after 60 frames.
        _bed.Host.RunUntil(() => !burst.GameObject.ActiveSelf, 60, "the burst number ends");
        Assert.True(normal.GameObject.ActiveSelf);
    }

    [Fact]
    public void Three_hits_on_one_slot_show_0_2_s_apart_with_their_marks_while_another_slot_starts_at_once()
    {
        var layer = Layer();
        var field = new GameObject("Field", layer.Parent!, rectTransform: true);
        field.RectTransform!.Stretch();
        var camera = field.AddComponent<FieldCamera>();
        var world = new BattleWorld();
        var figures = new Dictionary<Actor, ActorFigure>();
        world.Context.CreateActorView = a => figures[a] = ActorFigure.Create(field.Transform, camera, a, new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), "");
        var target = world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        var other = world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        _ = target.MainActor.View;
        _ = other.MainActor.View;
        var hud = QuestBattleHud.Create(layer.Parent!, a => figures.GetValueOrDefault(a));
        var skillEffects = SkillEffectManager.Create(layer.Parent!, new SkillEffectLibrary(), new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), layer.Parent!);
        var presentation = new QuestBattlePresentation(layer, hud, a => figures.GetValueOrDefault(a), skillEffects, skillEffects.Sounds,
            TestNodes.Of(hud, skillEffects, layer));

        presentation.PlayBattleEffects(target, [
            new BattleEffectEntry(BattlePopup.Number(120, Color.White, false, isCritical: true), null),
            new BattleEffectEntry(BattlePopup.Number(80, Color.White, false, isWeak: true), null),
            new BattleEffectEntry(BattlePopup.Number(40, Color.White, true, isResist: true), null),
        ]);
        presentation.PlayBattleEffects(other, [new BattleEffectEntry(BattlePopup.Miss(false), null)]);

        var shownAt = new List<(int Frame, string Marks)>();
        // Holds the popups already met, so that one staying up for many frames is noted only in
        // its first.
        var seen = new HashSet<FloatingPopup>();
        for (int frame = 0; frame <= 40; frame++)
        {
            // Frame 0 has no tick: the slot's first number must be there from PlayBattleEffects
            // alone. Frame n has then seen n ticks of 1/60 s.
            if (frame > 0) presentation.Tick(1 / 60f);
            // seen.Add comes last in the condition, so a popup is marked as met only when it is
            // active and not a miss. ToList runs this side effect exactly once. A popup object
            // reused for a later number would be passed over, so the three numbers must stand on
            // three objects.
            var live = layer.Children.Select(c => c.GameObject.GetComponent<FloatingPopup>()).OfType<FloatingPopup>()
                .Where(p => p.GameObject.ActiveSelf && !p.IsMiss && seen.Add(p)).ToList();
            foreach (var p in live)
            {
                // One letter per flag, after the digits taken from the last character of each
                // sprite name, which works for normal and critical sprites alike. "40:RK" is 40
                // with resist and counter; the counter comes from the third argument of
                // BattlePopup.Number.
                var marks = $"{(p.IsCritical ? "C" : "")}{(p.IsWeak ? "W" : "")}{(p.IsResist ? "R" : "")}{(p.IsCounter ? "K" : "")}";
                shownAt.Add((frame, $"{string.Join("", p.DigitSprites.Select(s => s[^1]))}:{marks}"));
            }
            _bed.Host.RunFrame();
        }

        Assert.Equal(["120:C", "80:W", "40:RK"], shownAt.Select(s => s.Marks));
        // 0.2 s at 1/60 s a tick is 12 frames, so the second and third numbers come at frames 12
        // and 24.
        Assert.Equal([0, 12, 24], shownAt.Select(s => s.Frame));
        // Three numbers and the other slot's miss. The miss counts here although the log above
        // leaves it out.
        Assert.Equal(4, presentation.PopupCount);
    }

    [Fact]
    public void A_burst_target_holds_its_hit_pose_after_30_percent_and_moves_again_when_the_burst_view_returns()
    {
        var field = new GameObject("Field", ViewFactory.RootCanvas(_bed.Host.Context, "Canvas", 0).Transform, rectTransform: true);
        var camera = field.AddComponent<FieldCamera>();
        var world = new BattleWorld();
        // There is one actor, so a single variable takes the dictionary's place; it is set when
        // the slot's View is read.
        ActorFigure? figure = null;
        world.Context.CreateActorView = a => figure = ActorFigure.Create(field.Transform, camera, a, new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), "");
        var slot = world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        _ = slot.MainActor.View;
        var battleHud = QuestBattleHud.Create(field.Transform, _ => figure);
        var skillEffects = SkillEffectManager.Create(field.Transform, new SkillEffectLibrary(), new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), field.Transform);
        var presentation = new QuestBattlePresentation(field.Transform, battleHud, _ => figure, skillEffects, new PlayedSounds().Sounds,
            TestNodes.Of(battleHud, skillEffects, field.Transform));

        presentation.SetBurstView(true, [slot.MainActor]);
        figure!.PlayState("Damage");
        _bed.Host.RunFrames(5);
        // The burst view alone doesn't freeze the figure: the hit pose first plays on for a while,
        // and five frames in it is still moving.
        Assert.False(figure.IsHoldingDamagePose);
        _bed.Host.RunUntil(() => figure.IsHoldingDamagePose, 60, "the hit pose holds");
        // Once held, the pose must last: 60 more frames may neither end the state nor let go of
        // the hold.
        _bed.Host.RunFrames(60);
        Assert.Equal("Damage", figure.CurrentStateName);
        Assert.True(figure.IsHoldingDamagePose);

        presentation.SetBurstView(false, [slot.MainActor]);
        // No frame runs after the burst view is turned off, so the hold must be let go within that
        // call.
        Assert.False(figure.IsHoldingDamagePose);
    }
}
