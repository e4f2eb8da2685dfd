/*
 * Checks which pieces the draw animation places on its view, that missing content is logged
 * without stopping the draw, and that a clip's event opens the gate. The first test instantiates
 * the view directly and calls its setters; the other two go through DrawToTheLeverAsync, which
 * walks the hub, the confirmation and the effect page until the lever is ready. Each test gets its
 * own PlayedGame, started and brought to the home page before the test body. Its log, popups and
 * frame loop are what the tests read and drive.
 */
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Home;
using Zarne.Home.Gacha;
using Zarne.Home.Gacha.UI;

namespace Zarne.EndToEnd.Tests;

/// <summary>The draw animation's pieces from the sample game's bundles, and a draw that goes on without a missing one.</summary>
public sealed class GachaEffectSetterTests : IAsyncLifetime
{
    private readonly PlayedGame _game = new();

    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Subscribes, then runs frames until the sequence completes, and returns the values seen in
    /// order. An error fails the test, and the subscription is disposed on the way out.
    /// </summary>
    private async Task<List<float>> Play(IObservable<float> progress, string what)
    {
        var seen = new List<float>();
        var done = false;
        using var _ = progress.Subscribe(seen.Add, e => Assert.Fail(e.ToString()), () => done = true);
        await _game.RunUntil(() => done, what);
        return seen;
    }

    [Fact]
    public async Task Each_lever_type_and_route_gets_its_own_knob_and_gate_and_every_draw_its_lanterns()
    {
        (int Lever, int Route)[] cases = [(1, 1), (2, 3), (4, 2), (3, 4)];
        // The pairs vary lever and route independently, so a mix-up of the two numbers shows:
        // lever 2 with route 3 must give lever_2 and gate_3.
        foreach (var (lever, route) in cases)
        {
            var view = _game.Host.Context.Templates.Instantiate<GachaEffectView>(GachaEffectView.TemplatePath, CanvasManager.Instance!.DefaultCanvas.Transform);
            var setter = view.PrefabSetter;
            var progress = await Play(setter.InstantiateGachaEffect(lever, route), $"the pieces of lever {lever}, route {route}");

            // Already in ordinal order, as the actual names are sorted that way: "gate_" comes
            // before "lantern", and "lantern" before "lever_".
            string[] expected = ["gate_" + route, "lantern", "lantern", "lever_" + lever];
            Assert.Equal(expected, setter.Instances.Select(i => i.Name).Order(StringComparer.Ordinal));
            var knob = setter.Instances.Single(i => i.Name.StartsWith("lever_", StringComparison.Ordinal));
            // Lever types count from 1 and the array from 0, so lever 4 hangs under rectLevers[3].
            Assert.Same(view.rectLevers[lever - 1].Transform, knob.Transform.Parent);
            Assert.NotNull(knob.GetComponent<Image>()!.Sprite);
            Assert.Equal(1f, progress[^1]);
            // Equal to its own sorted copy means the progress never goes backwards; repeated
            // values are allowed.
            Assert.Equal(progress.Order(), progress);

            await Play(view.SpriteSetter.SetSprites(), "the sprites");
            Assert.NotNull(view.SpriteSetter.Infos[0].TargetImage!.Sprite);
            // Removes this case's view from the shared canvas before the next pair is
            // instantiated.
            GameObject.Destroy(view.GameObject);
        }
        Assert.DoesNotContain(_game.Log, l => l.Contains("Gacha effect asset missing", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_missing_bundle_is_logged_and_the_draw_plays_to_its_result()
    {
        var absent = PrefabPaths.GetFolderPath(PrefabPaths.EffectFolder.Animals) + "absent";
        // The sample template, plus a group and a sprite the content lacks, a group without a parent and a sprite without a target.
        _game.Host.Context.Templates.Register(GachaEffectView.TemplatePath, context =>
        {
            // Starts from the regular template, so the valid pieces are still there beside the
            // faulty ones added below. The registration has to come before the page is opened.
            var go = GachaEffectView.BuildTemplate(context);
            var prefabs = go.GetComponent<GachaPrefabSetter>()!;
            var lanterns = prefabs.prefabs.Last();
            // The absent prefab borrows the last group's parent, so its missing content is the one
            // thing wrong with it. The other added group names a lantern that exists but has no
            // parent to go under.
            prefabs.prefabs =
            [
                .. prefabs.prefabs,
                new GachaPrefabs { parent = lanterns.parent, paths = [new PrefabPaths { folder = PrefabPaths.EffectFolder.Animals, prefabName = "absent" }] },
                new GachaPrefabs { paths = [new PrefabPaths { folder = PrefabPaths.EffectFolder.Lantern, prefabName = "lantern" }] },
            ];
            var sprites = go.GetComponent<GachaSpriteSetter>()!;
            sprites.Infos = [.. sprites.Infos, new SpriteInfo { TargetImage = sprites.Infos[0].TargetImage, SpriteName = "absent" },
                new SpriteInfo { SpriteName = "machine" }];
            return go;
        });

        // Reaching the lever at all already shows that the missing pieces did not hold up loading.
        var view = await DrawToTheLeverAsync();

        Assert.Contains(_game.Log, l => l.Contains("Gacha effect asset missing, left out: " + absent, StringComparison.Ordinal));
        Assert.Contains(_game.Log, l => l.Contains("GachaEffect/sprites/absent", StringComparison.Ordinal));
        Assert.Contains(_game.Log, l => l.Contains("Gacha Sprite Set Error </color>2", StringComparison.Ordinal));
        Assert.Equal(0, _game.Popups.StackCount.Value);
        // The machine keeps the sprite the content has; the parentless group places nothing.
        Assert.NotNull(view.SpriteSetter.Infos[0].TargetImage!.Sprite);
        // A third lantern here would mean the parentless group had been placed. The four instances
        // are the gate, the lever knob and two lanterns, as in an undisturbed draw.
        Assert.Equal(2, view.PrefabSetter.Instances.Count(i => i.Name == "lantern"));
        Assert.Equal(4, view.PrefabSetter.Instances.Count);

        await _game.Tap(view.StartButton, "the lever button");
        await _game.RunUntil(() =>
        {
            // Runs repeatedly until the result page is current. The view can be destroyed during
            // the page change, so that is tested before its button is touched, and clicks wait
            // while the trigger guard is on.
            if (view is { IsDestroyed: false } && view.ResultButton.GameObject.ActiveInHierarchy && !view.IsTriggerGuard) _game.Host.Click(view.ResultButton);
            return HomePresenter.Instance!.CurrentPage?.PageType == PageType.GachaResult;
        }, "the result page");
        // A popup may be open on arrival if the top one is the result's item popup; any other on
        // top fails the test.
        Assert.False(_game.Popups.StackCount.Value > 0 && _game.Popups.Top() is not GachaResultItemPopup, "no error dialog on the way");
    }

    [Fact]
    public async Task The_route_s_gate_opens_on_the_scene_three_clip_s_event()
    {
        var view = await DrawToTheLeverAsync();
        var gate = view.PrefabSetter.Instances.Single(i => i.Name.StartsWith("gate_", StringComparison.Ordinal));
        var gateAnimator = gate.GetComponent<Zarne.Engine.Animation.Components.AnimatorComponent>()!;
        // The event component on the setter's object must target the very gate instance placed for
        // this route, since that is the object whose animation is expected to react.
        Assert.Same(gate, view.PrefabSetter.GameObject.GetComponents<Zarne.UI.Widgets.Components.AnimationEventComponent>().Single().target);
        // The Animator property can still be null after the pieces are placed, so the test waits
        // for it before reading the state.
        await _game.RunUntil(() => gateAnimator.Animator is not null, "the gate's graph");
        Assert.True(gateAnimator.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        await _game.Tap(view.StartButton, "the lever button");
        // Waiting for the scene first ties the opening to scene 3; the gate was confirmed Idle
        // before the lever button was tapped.
        await _game.RunUntil(() => view.Animator.CurrentTag == "scene3", "scene 3");
        await _game.RunUntil(() => gateAnimator.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Open"), "the gate opening");
        await _game.RunUntil(() => gate.Transform.LocalScale.X >= 0.999f, "the gate at its size");
        Assert.DoesNotContain(_game.Log, l => l.Contains("has no receiver", StringComparison.Ordinal));
    }

    // From the hub's centred lottery through its confirmation to the lever, once the draw's pieces are in.
    private async Task<GachaEffectView> DrawToTheLeverAsync()
    {
        // Each wait guards the next step: a presenter must be active before its button is read,
        // and the confirmation must be open before Top is cast. State 3 is the point where the
        // lever can be used.
        await _game.OpenPageAsync(PageType.Gacha);
        var hub = _game.Page<GachaListPage>();
        await _game.RunUntil(() => hub.Presenters.Any(p => p.IsActive), "the centred lottery");
        var lottery = Assert.IsType<NormalGachaPresenter>(hub.Presenters.First(p => p.IsActive));
        await _game.Tap(lottery.View!.Detail.ExecuteButtons[0].Button, "the draw option");
        await _game.RunUntil(() => _game.Popups.StackCount.Value == 1, "the confirmation");
        await _game.Tap(((CommonPopup)_game.Popups.Top()).BtnPositive, "yes");
        await _game.RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == PageType.GachaEffect, "the draw animation");
        var effect = _game.Page<GachaEffectPage>();
        var view = effect.View!;
        await _game.RunUntil(() => effect.Model!.CurrentState == 3, "the lever, once the pieces are in");
        return view;
    }
}
