using System.Numerics;
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Quest.Hud;

namespace Zarne.Quest.Stage;

/// <summary>
/// The figure of one battle actor on the field: it stands at its slot's battle position, faces the other side and
/// shows its motion (idle, attack, damage, down, win, the stage's actions). It loads the battle figure the content
/// holds at its path; without one it draws a plain stand-in of body, head and weapon in the unit's colour.
/// </summary>
public sealed partial class ActorFigure : MonoBehaviour, IActorView
{
    public const float Height = 150f;
    private static readonly Zarne.Engine.Core.Ambient<HashSet<string>> LoggedMissingSlot = new(() => new HashSet<string>(StringComparer.Ordinal));
    private static HashSet<string> LoggedMissing => LoggedMissingSlot.Value;

    private Actor actor = null!;
    private FieldCamera camera = null!;
    private RectTransform body = null!, shadow = null!;
    private Image bodyImage = null!, headImage = null!;
    private float stateTime;
    private float speed = 1f;
    private bool visible = true;

    private string requestedState = "Idle";
    private string animatedState = "Idle";

    /// <summary>The state playing on layer 0: the animator graph's once it has come, else the last one asked for.</summary>
    public string CurrentStateName => Graph is { } g ? g.GetCurrentAnimatorStateInfo(0).Name : requestedState;

    /// <summary>How tall the figure stands: the loaded figure's resting height, else the stand-in's.</summary>
    public float FigureHeight => skeletonHeight > 0 ? skeletonHeight : Height;

    /// <summary>The top of the figure on the canvas (gauges and numbers hang there).</summary>
    public Vector2 HeadPosition => RectTransform.AnchoredPosition + new Vector2(0, FigureHeight * ModelScale + 10f);

    /// <summary>An enemy's model scale (its row's percentage); 1 for the party.</summary>
    public float ModelScale { get; private set; } = 1f;

    public Vector2 CanvasPosition => RectTransform.AnchoredPosition;

    /// <summary>
    /// The world position of a named bone of the figure ("R_hand", "shadow", "Damage_point", "body" …) from its
    /// skeleton; for the stand-in, or a figure without that bone, "Effect_point" and "body" at its middle,
    /// "Damage_point" and "head" at its top, anything else at its feet.
    /// </summary>
    public Vector3 GetBoneWorldPosition(string bone)
    {
        if (Bones is { } bones && skeleton?.Skeleton?.FindBone(bone) is not null) return bones.GetWorldPosition(bone);
        float up = bone switch
        {
            "Effect_point" or "body" => FigureHeight * 0.5f,
            "head" or "Damage_point" => FigureHeight,
            "disguise" => FigureHeight * 0.85f,
            _ => 0f,
        };
        return Transform.Position + new Vector3(0f, up * Transform.LossyScale.Y, 0f);
    }

    /// <summary>The bones of the loaded figure; none while the stand-in shows.</summary>
    public Zarne.UI.Widgets.Components.SpineBonePosition? Bones { get; private set; }

    /// <summary>Keeps the figure's depth among the field's figures.</summary>
    public SpineDepth Depth { get; private set; } = null!;

    private RectTransform RectTransform => GameObject.RectTransform!;

    public static ActorFigure Create(Transform field, FieldCamera camera, Actor actor, string figurePath, string animatorPath = "")
    {
        var go = new GameObject((actor.IsEnemy ? "Enemy" : "Unit") + actor.Index + (actor.Buddy.MainActor == actor ? "" : "Sub"), field, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(120, Height);
        go.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var figure = go.AddComponent<ActorFigure>();
        figure.actor = actor;
        figure.camera = camera;
        figure.BuildStandIn(actor.IsEnemy ? EnemyColor(actor) : UnitColor(actor));
        figure.Depth = go.AddComponent<SpineDepth>();
        if (actor is EnemyActor { Enemy.enemy_model_scale: > 0 and var percent } && percent != 100)
        {
            figure.ModelScale = percent / 100f;
            go.Transform.LocalScale = new Vector3(figure.ModelScale, figure.ModelScale, 1f);
        }
        if (field.GameObject.GetComponent<FigureDepthOrder>() is null) field.GameObject.AddComponent<FigureDepthOrder>();
        if (Zarne.Content.AssetBundleManagerEx.IsExist(figurePath)) figure.LoadSkeleton(figurePath);
        else if (LoggedMissing.Add(figurePath)) Log.Info("戦闘フィギュアがないため代わりの図形を表示: " + figurePath);
        figure.LoadAnimator(animatorPath);
        figure.Place();
        return figure;
    }

    private void BuildStandIn(Color color)
    {
        var t = GameObject.Transform;
        shadow = HudParts.Box(t, "Shadow", 0, 0, 110, 16, new Color(0, 0, 0, 0.45f)).RectTransform!;
        shadow.AnchorMin = shadow.AnchorMax = new Vector2(0.5f, 0f);
        shadow.GameObject.AddComponent<SpineShadow>().Bones = () => Bones;
        var bodyObject = new GameObject("Body", t, rectTransform: true);
        body = bodyObject.RectTransform!;
        body.AnchorMin = body.AnchorMax = new Vector2(0.5f, 0f);
        body.Pivot = new Vector2(0.5f, 0f);
        body.SizeDelta = new Vector2(120, Height);
        HudParts.Box(bodyObject.Transform, "Legs", 0, -45, 40, 55, new Color(color.R * 0.55f, color.G * 0.55f, color.B * 0.55f));
        var torso = HudParts.Box(bodyObject.Transform, "Torso", 0, 10, 58, 62, color);
        bodyImage = torso.GetComponent<Image>()!;
        var head = HudParts.Box(bodyObject.Transform, "Head", 0, 60, 42, 40, new Color(0.96f, 0.84f, 0.7f));
        headImage = head.GetComponent<Image>()!;
        HudParts.Box(head.Transform, "Eye", actor.IsEnemy ? -10 : 10, 4, 8, 8, Color.Black);
        HudParts.Box(bodyObject.Transform, "Weapon", actor.IsEnemy ? -44 : 44, 12, 46, 8, new Color(0.2f, 0.2f, 0.22f));
        HudParts.Label(bodyObject.Transform, "Name", actor.Name, 16, Color.White).RectTransform.Stretch(0, -22, 0, 150);
    }

    private static Color UnitColor(Actor actor) => (actor.Index % 3) switch
    {
        0 => new Color(0.2f, 0.45f, 0.9f),
        1 => new Color(0.15f, 0.7f, 0.55f),
        _ => new Color(0.85f, 0.6f, 0.15f),
    };

    private static Color EnemyColor(Actor actor) => actor is EnemyActor { Enemy.enemy_type: > 0 }
        ? new Color(0.55f, 0.1f, 0.45f)
        : new Color(0.7f, 0.2f, 0.2f);

    protected override void LateUpdate()
    {
        // A state left on its exit time starts its own motion.
        if (CurrentStateName != animatedState)
        {
            animatedState = CurrentStateName;
            stateTime = 0f;
        }
        UpdateDamageHold();
        stateTime += Context.Time.DeltaTime * (holdingDamagePose ? 0f : speed);
        AdvanceOwnGraphs();
        Place();
        Animate();
    }

    private void Place()
    {
        RectTransform.AnchoredPosition = camera.ToCanvas(actor.Buddy.LocalPosition, actor.IsEnemy) + Anchor + GraphOffset;
    }
}
