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

    private static readonly Zarne.Engine.Core.Ambient<SkillEffectManager?> InstanceSlot = new();
    public static SkillEffectManager? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }

    public SkillEffectLibrary Templates { get; private set; } = new();

    /// <summary>The full-screen view of a burst's performance.</summary>
    public GameObject? EffectCamera { get; set; }
    /// <summary>The ordinary battle view.</summary>
    public GameObject? BattleCamera { get; set; }
    public Transform? PlayerActorRoot { get; set; }
    public Transform? EnemyActorRoot { get; set; }
    public GameObject? AspectFrame { get; set; }

    /// <summary>The layer effects are created on (above the burst view and its frame).</summary>
    public Transform EffectParent => Transform;

    /// <summary>The actors of both sides, for the components that look at every actor.</summary>
    public ActorManager? Actors { get; set; }

    public static SkillEffectManager Create(Transform parent, SkillEffectLibrary templates)
    {
        var go = new GameObject("SkillEffects", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var manager = go.AddComponent<SkillEffectManager>();
        manager.Templates = templates;
        // A burst's full-screen view darkens the field under the performance; the letterbox frame lies over it.
        manager.EffectCamera = Zarne.Quest.Hud.HudParts.Box(go.Transform, "EffectView", 0, 0, 0, 0, new Zarne.Engine.Color(0.02f, 0.02f, 0.06f, 0.78f));
        manager.EffectCamera.RectTransform!.Stretch();
        manager.EffectCamera.SetActive(false);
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
        Instance = manager;
        return manager;
    }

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
    }

    public void InitActorRootPosition()
    {
        foreach (var root in new[] { PlayerActorRoot, EnemyActorRoot })
        {
            if (root is null) continue;
            root.LocalPosition = Vector3.Zero;
            root.LocalRotation = Quaternion.Identity;
            root.LocalScale = Vector3.One;
        }
    }

    public static Actor[] GetPlayerActors() => Instance?.Actors?.MyActors.Select(b => b.MainActor).ToArray() ?? [];
    public static Actor[] GetEnemyActors() => Instance?.Actors?.EnemyActors.Select(b => b.MainActor).ToArray() ?? [];
    public static Actor[] GetAllActors() => Instance?.Actors?.AllActor.ToArray() ?? [];

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
