using System.Numerics;
using Zarne.Battle;
using Zarne.Engine.Core;

namespace Zarne.Quest;

/// <summary>
/// The quest scene's holder of what skill effects switch and move: the battle view and the full-screen effect view
/// (the two cameras of a burst), the two sides' actor roots, the letterbox frame, and the loaded templates.
/// </summary>
public sealed class SkillEffectManager : MonoBehaviour
{
    public const float Aspect = 1.5f;
    public const float CameraWidth = 1334f;
    public const float CameraHeight = 750f;

    public SkillEffectLibrary Templates { get; private set; } = new();

    /// <summary>What the effects' sound events play through, given when the holder is made.</summary>
    public QuestSounds Sounds { get; private set; } = null!;

    /// <summary>What the preload brought, the effects' figures are taken from.</summary>
    public Zarne.Quest.Assets.QuestLoadedContent Content { get; private set; } = null!;

    /// <summary>The full-screen view of a burst's performance: the stage drawn through a camera of its own.</summary>
    public GameObject? EffectCamera { get; set; }
    /// <summary>The ordinary battle view.</summary>
    public GameObject? BattleCamera { get; set; }
    public Transform? PlayerActorRoot { get; set; }
    public Transform? EnemyActorRoot { get; set; }
    public GameObject? AspectFrame { get; set; }

    /// <summary>What the effect camera sees: the field, the effects and the popups over them.</summary>
    public Transform Stage { get; private set; } = null!;

    /// <summary>Where effects are created: inside the stage, over the figures.</summary>
    public Transform EffectParent { get; private set; } = null!;

    /// <summary>The actors of both sides, for the components that look at every actor.</summary>
    public ActorManager? Actors { get; set; }

    /// <summary>
    /// The manager on a layer of its own over <paramref name="stage"/> (one is made under the manager when none is
    /// given): the effect root inside the stage, the effect camera with its full-screen picture, the battle camera
    /// and the letterbox frame.
    /// </summary>
    public static SkillEffectManager Create(Transform parent, SkillEffectLibrary templates, QuestSounds sounds,
        Zarne.Quest.Assets.QuestLoadedContent content, Transform? stage = null)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(sounds);
        ArgumentNullException.ThrowIfNull(content);
        var go = new GameObject("SkillEffects", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var manager = go.AddComponent<SkillEffectManager>();
        manager.Templates = templates;
        manager.Sounds = sounds;
        manager.Content = content;
        if (stage is null)
        {
            var own = new GameObject("Stage", go.Transform, rectTransform: true);
            own.RectTransform!.Stretch();
            stage = own.Transform;
        }
        manager.Stage = stage;
        var root = new GameObject("SkillEffectRoot", stage, rectTransform: true);
        root.RectTransform!.Stretch();
        manager.EffectParent = root.Transform;

        // A burst's view: the stage drawn into a texture over a darkened field, framed by the effect camera.
        var effectCamera = new GameObject("EffectCamera", go.Transform, rectTransform: true);
        effectCamera.RectTransform!.Stretch();
        effectCamera.SetActive(false);
        var texture = Zarne.Engine.World.RenderTextures.Create(go.Context, (int)CameraWidth, (int)CameraHeight, owner: go, name: "EffectCamera");
        var camera = effectCamera.AddComponent<Zarne.Engine.UI.SubtreeCamera>();
        camera.Source = stage;
        camera.TargetTexture = texture;
        camera.BackgroundColor = new Zarne.Engine.Color(0.02f, 0.02f, 0.06f, 0.78f);
        var picture = effectCamera.AddComponent<Zarne.Engine.UI.RawImage>();
        picture.Texture = texture;
        picture.RaycastTarget = false;
        effectCamera.AddComponent<SkillEffectCameraView>().Camera = camera;
        manager.EffectCamera = effectCamera;

        var battleCamera = new GameObject("BattleCamera", go.Transform, rectTransform: true);
        battleCamera.AddComponent<SkillEffectCameraView>().Stage = stage as Zarne.Engine.UI.RectTransform;
        manager.BattleCamera = battleCamera;

        var frame = new GameObject("AspectFrame", go.Transform, rectTransform: true);
        frame.RectTransform!.Stretch();
        foreach (var (name, y) in new[] { ("Top", 1f), ("Bottom", 0f) })
        {
            var bar = Zarne.Quest.Hud.HudParts.Box(frame.Transform, name, 0, 0, 0, 60, Zarne.Engine.Color.Black).RectTransform!;
            bar.AnchorMin = new Vector2(0, y);
            bar.AnchorMax = new Vector2(1, y);
            bar.Pivot = new Vector2(0.5f, y);
            bar.AnchoredPosition = Vector2.Zero;
            bar.SizeDelta = new Vector2(0, 60);
        }
        frame.SetActive(false);
        manager.AspectFrame = frame;
        return manager;
    }

    /// <summary>Width over height of the screen the cameras draw on.</summary>
    public float CurrentAspect => Context.ScreenSize.Y > 0 ? Context.ScreenSize.X / Context.ScreenSize.Y : CameraWidth / CameraHeight;

    /// <summary>Where the camera of a type looks; none for a type that is neither.</summary>
    public SkillEffectCameraView? GetCameraView(SkillEffect.CameraType type) => GetCamera(type)?.GetComponent<SkillEffectCameraView>();

    public GameObject? CurrentCamera =>
        BattleCamera is { ActiveSelf: true } ? BattleCamera : EffectCamera is { ActiveSelf: true } ? EffectCamera : null;

    public GameObject? GetCamera(SkillEffect.CameraType type) => type switch
    {
        SkillEffect.CameraType.Effect => EffectCamera,
        SkillEffect.CameraType.Battle => BattleCamera,
        _ => null,
    };

    public void SetActivateCamera(SkillEffect.CameraType type)
    {
        switch (type)
        {
            case SkillEffect.CameraType.Effect:
                BattleCamera?.SetActive(false);
                EffectCamera?.SetActive(true);
                break;
            case SkillEffect.CameraType.Battle:
                BattleCamera?.SetActive(true);
                EffectCamera?.SetActive(false);
                break;
        }
    }

    public void SetAspectFrame(bool enable) => AspectFrame?.SetActive(enable);

    public void Initialize()
    {
        SetAspectFrame(false);
        InitActorRootPosition();
        SetActivateCamera(SkillEffect.CameraType.Battle);
        // A performance's pan or zoom does not outlive it.
        GetCameraView(SkillEffect.CameraType.Battle)?.ResetView();
        GetCameraView(SkillEffect.CameraType.Effect)?.ResetView();
    }

    public void InitActorRootPosition()
    {
        foreach (var root in new[] { PlayerActorRoot, EnemyActorRoot })
        {
            if (root is null) continue;
            if (root is Zarne.Engine.UI.RectTransform rect) rect.AnchoredPosition = Vector2.Zero;
            else root.LocalPosition = Vector3.Zero;
            root.LocalRotation = Quaternion.Identity;
            root.LocalScale = Vector3.One;
        }
    }

    public Actor[] GetPlayerActors() => Actors?.MyActors.Select(b => b.MainActor).ToArray() ?? [];
    public Actor[] GetEnemyActors() => Actors?.EnemyActors.Select(b => b.MainActor).ToArray() ?? [];
    public Actor[] GetAllActors() => Actors?.AllActor.ToArray() ?? [];
}
