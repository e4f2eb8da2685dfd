/*
 * Builds the object tree that GachaEffectView drives and fills in the view's fields. Build creates
 * the children from back to front, with the room and machine first, then the two scenes, the card
 * and the buttons, and the white fade last. SetEffectPieces then describes which content prefabs
 * and sprites belong where, for the setters that InitView starts. Positions given here matter
 * beyond looks, because InitView records those of the levers, prop and shadow as their rest
 * positions.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Gacha.UI;

/// <summary>The draw animation's template: a dark room, the lever machine, the route's flash, the unit stage and the buttons.</summary>
internal static class GachaEffectViewTemplate
{
    private static readonly Color Room = new(0.03f, 0.04f, 0.08f, 1f);
    /// <summary>
    /// One lever is built per colour, so the count must not fall below LeverTypeCount, or
    /// SetEffectPieces would index past the end of rectLevers.
    /// </summary>
    private static readonly Color[] LeverColors =
    [
        new(0.75f, 0.78f, 0.85f, 1f), new(1f, 0.8f, 0.25f, 1f), new(1f, 0.45f, 0.85f, 1f), new(0.45f, 0.95f, 1f, 1f),
    ];

    /// <summary>
    /// One unit in the view's space counts as 50 in the drag rectangle, so a pull of 4.38 covers
    /// the lever's full 219.
    /// </summary>
    public const float DragAreaScale = 0.02f;

    // The pieces the content gives: a knob on each lever type's lever, a gate per scene-3 route, lanterns for every draw, the machine's plate.
    private static void SetEffectPieces(GameObject go, GachaEffectView view, GameObject machine)
    {
        // Fully transparent and placed under Scene3, so the gates show and hide with that scene.
        var gateParent = ViewFactory.Box(view.goScene3.Transform, "Gate", new Vector2(520, 520), new Vector2(0, 40), new Color(0, 0, 0, 0),
            raycast: false).Transform;
        var groups = new List<GachaPrefabs>();
        for (var type = 1; type <= GachaEffectView.LeverTypeCount; type++)
        {
            var n = type.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // A lever group carries its type as Scene2Rarity and a gate group as Scene3Rarity,
            // with the other left at None. Type 3 gives "lever_3" under the third lever and
            // "gate_3" under the shared gate parent.
            groups.Add(Group(view.rectLevers[type - 1].Transform, (EffectRarity)type, EffectRarity.None, PrefabPaths.EffectFolder.Lever, "lever_" + n));
            // The route's gate opens on the scene-3 clip's event.
            groups.Add(Group(gateParent, EffectRarity.None, (EffectRarity)type, PrefabPaths.EffectFolder.Gate, "gate_" + n, answersEvents: true));
        }
        // Both lanterns use the same prefab, each under its own parent. With two groups for each
        // of the four types this makes ten in all.
        foreach (var lantern in view.lanterns)
            groups.Add(Group(lantern, EffectRarity.None, EffectRarity.Always, PrefabPaths.EffectFolder.Lantern, "lantern"));
        view.prefabSetter = go.AddComponent<GachaPrefabSetter>();
        view.prefabSetter.prefabs = groups.ToArray();
        view.spriteSetter = go.AddComponent<GachaSpriteSetter>();
        view.spriteSetter.Infos = [new SpriteInfo { TargetImage = machine.GetComponent<Image>(), SpriteName = "machine" }];
    }

    /// <summary>
    /// Makes a group with a single prefab path; answersEvents stays false except for the gates.
    /// </summary>
    private static GachaPrefabs Group(Transform parent, EffectRarity scene2, EffectRarity scene3, PrefabPaths.EffectFolder folder, string name,
        bool answersEvents = false) =>
        new()
        {
            parent = parent, Scene2Rarity = scene2, Scene3Rarity = scene3,
            paths = [new PrefabPaths { folder = folder, prefabName = name, hasAnimationEvent = answersEvents }],
        };

    public static GameObject Build(EngineContext context)
    {
        var go = new GameObject(nameof(GachaEffectView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        go.AddComponent<Image>().Color = Room;
        var view = go.AddComponent<GachaEffectView>();
        // Drags are measured in this rectangle's units: its small scale makes a finger's short pull count as the lever's full travel.
        var dragArea = GachaViewParts.Stretched(go.Transform, "DragArea");
        dragArea.Transform.LocalScale = new System.Numerics.Vector3(DragAreaScale, DragAreaScale, 1);
        view.myRect = dragArea.RectTransform!;
        // Loading of the graph starts here; parameters set before it arrives wait in the animator.
        view.animator = GachaEffectAnimator.AddTo(go);

        // Invisible boxes that only serve as parents for the lantern prefabs, mirrored at 420 on
        // either side.
        var lanterns = new[] { new Vector2(-420, 120), new Vector2(420, 120) }
            .Select((at, i) => ViewFactory.Box(go.Transform, "Lantern" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(90,
                160), at, new Color(0, 0, 0, 0), raycast: false).Transform).ToArray();
        view.lanterns = lanterns;
        var machine = ViewFactory.Box(go.Transform, "Machine", new Vector2(260, 520), new Vector2(0, -20), new Color(0.12f, 0.14f, 0.22f, 1f), raycast: false);
        ViewFactory.Box(machine.Transform, "Slot", new Vector2(40, 440), new Vector2(0, 0), new Color(0.02f, 0.02f, 0.04f, 1f), raycast: false);
        // At full pull the shadow moves from y 170 to -15, the prop from 150 to -46 and the levers
        // from 200 to -19. Changing a travel constant or a start position shifts these ends.
        view.rectShadow = ViewFactory.Box(machine.Transform, "Shadow", new Vector2(120, 30), new Vector2(6, 170), new Color(0, 0, 0, 0.5f),
            raycast: false).RectTransform!;
        view.rectProp = ViewFactory.Box(machine.Transform, "Prop", new Vector2(24, 120), new Vector2(0, 150), new Color(0.5f, 0.52f, 0.6f, 1f),
            raycast: false).RectTransform!;
        // All levers share one spot, and InitView leaves only the drawn type's active.
        view.rectLevers = LeverColors.Select((c, i) =>
            ViewFactory.Box(machine.Transform, "Lever" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(110, 70),
                new Vector2(0, 200), c, raycast: false).RectTransform!).ToArray();

        view.txtStage = GachaViewParts.Text(go.Transform, "Stage", 30, new Vector2(0, 310), new Vector2(900, 44), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        // The guide and the button stand under the right lantern, clear of it and of the machine.
        view.goGachaStartUI = ViewFactory.Box(go.Transform, "LeverGuide", new Vector2(380, 60), new Vector2(420, -50), new Color(0, 0, 0, 0.6f),
            raycast: false);
        ViewFactory.Label(view.goGachaStartUI.Transform, "Text", 24, Color.White).Value = WordManager.GetWord("gacha_lever_guide");
        view.goGachaStartUI.SetActive(false);
        view.animStartBtn = GachaViewParts.Button(go.Transform, "StartButton", WordManager.GetWord("gacha_btn_lever"), new Vector2(240, 70), new Vector2(420,
            -140));

        view.goScene3 = GachaViewParts.Stretched(go.Transform, "Scene3");
        // The flash gets no colour here because it depends on the route, which InitView knows. It
        // takes no raycasts, so the full-screen image does not swallow input.
        view.scene3Flash = view.goScene3.AddComponent<Image>();
        view.scene3Flash.RaycastTarget = false;
        view.goScene3.SetActive(false);

        view.goScene4 = GachaViewParts.Stretched(go.Transform, "Scene4");
        view.goScene4.AddComponent<Image>().Color = new Color(0.06f, 0.07f, 0.12f, 1f);
        view.goScene4.GetComponent<Image>()!.RaycastTarget = false;
        view.goScene4.SetActive(false);
        view.gachaResultEffect = GachaResultEffect.Build(go.Transform);
        view.gachaResultEffect.SetActive(false);

        // The result button covers the screen: a tap anywhere moves on to the next unit.
        var result = GachaViewParts.Stretched(go.Transform, "ResultButton");
        // Invisible, but needed as the surface that receives the taps; unlike the other
        // full-screen images it keeps its raycast target on.
        result.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        view.resultBtn = result.AddComponent<ButtonEx>();
        var hint = GachaViewParts.Text(result.Transform, "Hint", 22, new Vector2(0, -330), new Vector2(600, 36), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        hint.Value = WordManager.GetWord("gacha_tap_next");
        result.SetActive(false);

        // Created after the full-screen result button so that it lies above it and can still be
        // tapped.
        view.goSkip = ViewFactory.Box(go.Transform, "SkipButton", new Vector2(160, 60), new Vector2(570, 320), new Color(0.2f, 0.22f, 0.3f, 1f));
        ViewFactory.Label(view.goSkip.Transform, "Text", 24, Color.White).Value = WordManager.GetWord("gacha_btn_skip");
        view.skipBtn = view.goSkip.AddComponent<ButtonEx>();
        view.goSkip.SetActive(false);

        // Has to come after the levers, the lanterns, the machine and Scene3, all of which it
        // reads.
        SetEffectPieces(go, view, machine);

        view.screenFade = GachaViewParts.Stretched(go.Transform, "ScreenFade");
        // The white is opaque here, so SkipFadeOut sets its alpha to 0 before showing it. With
        // raycasts off, taps pass through during the fade.
        view.screenFade.AddComponent<Image>().Color = Color.White;
        view.screenFade.GetComponent<Image>()!.RaycastTarget = false;
        view.screenFade.SetActive(false);
        return go;
    }
}
