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
/// shows its motion (idle, attack, damage, down, win, the stage's actions). Its battle figure, animator and weapon
/// picture are taken from what the quest's preload brought when it is made; nothing stands in for a missing figure.
/// </summary>
public sealed partial class ActorFigure : MonoBehaviour, IActorView
{
    public const float Height = 150f;
    private static readonly Zarne.Engine.Core.Ambient<HashSet<string>> LoggedMissingSlot = new(() => new HashSet<string>(StringComparer.Ordinal));
    private static HashSet<string> LoggedMissing => LoggedMissingSlot.Value;
    private static readonly Color ShadowColor = new(0, 0, 0, 0.3f);

    private Actor actor = null!;
    private QuestSounds sounds = null!;
    private Zarne.Quest.Assets.QuestLoadedContent content = null!;
    private FieldCamera camera = null!;
    private RectTransform body = null!, shadow = null!;
    private float stateTime;
    private float speed = 1f;
    private bool visible = true;

    private string requestedState = "Idle";
    private string animatedState = "Idle";

    /// <summary>The state playing on layer 0: the animator graph's once it has come, else the last one asked for.</summary>
    public string CurrentStateName => Graph is { } g ? g.GetCurrentAnimatorStateInfo(0).Name : requestedState;

    /// <summary>How tall the figure stands: the loaded figure's resting height, else the slot's height.</summary>
    public float FigureHeight => skeletonHeight > 0 ? skeletonHeight : Height;

    /// <summary>The top of the figure on the canvas (gauges and numbers hang there).</summary>
    public Vector2 HeadPosition => RectTransform.AnchoredPosition + new Vector2(0, FigureHeight * ModelScale + 10f);

    /// <summary>Half the width of a figure's trunk, what it holds out left aside.</summary>
    public const float BodyHalfWidth = 45f;

    /// <summary>
    /// The figure's body on the canvas: its trunk from the lowest drawn part at rest (a hovering machine's hull, not the
    /// ground under it) to its top.
    /// </summary>
    public Zarne.Engine.Rect BodyRect
    {
        get
        {
            var at = RectTransform.AnchoredPosition;
            float bottom = MathF.Min(skeletonBottom, FigureHeight) * ModelScale;
            return new Zarne.Engine.Rect(at.X - BodyHalfWidth * ModelScale, at.Y + bottom, 2 * BodyHalfWidth * ModelScale,
                FigureHeight * ModelScale - bottom);
        }
    }

    /// <summary>An enemy's model scale (its row's percentage); 1 for the party.</summary>
    public float ModelScale { get; private set; } = 1f;

    public Vector2 CanvasPosition => RectTransform.AnchoredPosition;

    /// <summary>
    /// The world position of a named bone of the figure ("R_hand", "shadow", "Damage_point", "body" …) from its
    /// skeleton; before the figure has come, or for a figure without that bone, "Effect_point" and "body" at its middle,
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

    /// <summary>The bones of the loaded figure; none until it has come.</summary>
    public Zarne.UI.Widgets.Components.SpineBonePosition? Bones { get; private set; }

    /// <summary>Keeps the figure's depth among the field's figures.</summary>
    public SpineDepth Depth { get; private set; } = null!;

    private RectTransform RectTransform => GameObject.RectTransform!;

    /// <param name="sounds">the scene's sounds the figure's voices play through</param>
    /// <param name="content">what the preload brought, the figure, animator and weapon picture are taken from</param>
    public static ActorFigure Create(Transform field, FieldCamera camera, Actor actor, QuestSounds sounds,
        Zarne.Quest.Assets.QuestLoadedContent content, string figurePath, string animatorPath = "")
    {
        ArgumentNullException.ThrowIfNull(sounds);
        ArgumentNullException.ThrowIfNull(content);
        var go = new GameObject((actor.IsEnemy ? "Enemy" : "Unit") + actor.Index + (actor.Buddy.MainActor == actor ? "" : "Sub"), field, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(120, Height);
        go.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var figure = go.AddComponent<ActorFigure>();
        figure.actor = actor;
        figure.sounds = sounds;
        figure.content = content;
        figure.camera = camera;
        figure.BuildBody();
        figure.Depth = go.AddComponent<SpineDepth>();
        if (actor is EnemyActor { Enemy.enemy_model_scale: > 0 and var percent } && percent != 100)
        {
            figure.ModelScale = percent / 100f;
            go.Transform.LocalScale = new Vector3(figure.ModelScale, figure.ModelScale, 1f);
        }
        if (field.GameObject.GetComponent<FigureDepthOrder>() is null) field.GameObject.AddComponent<FigureDepthOrder>();
        figure.LoadAnimator(animatorPath);
        if (content.IsListed(figurePath)) figure.TakeSkeleton(figurePath);
        else if (figurePath.Length > 0 && LoggedMissing.Add(figurePath)) Log.Error(figurePath + "が存在しません.");
        figure.Place();
        return figure;
    }

    // The shadow waits for the figure; the body carries the motion the figure's own animation does not.
    private void BuildBody()
    {
        var t = GameObject.Transform;
        shadow = HudParts.Box(t, "Shadow", 0, 0, 70, 10, ShadowColor).RectTransform!;
        shadow.AnchorMin = shadow.AnchorMax = new Vector2(0.5f, 0f);
        shadow.GameObject.AddComponent<SpineShadow>().Bones = () => Bones;
        shadow.GameObject.SetActive(false);
        var bodyObject = new GameObject("Body", t, rectTransform: true);
        body = bodyObject.RectTransform!;
        body.AnchorMin = body.AnchorMax = new Vector2(0.5f, 0f);
        body.Pivot = new Vector2(0.5f, 0f);
        body.SizeDelta = new Vector2(120, Height);
    }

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
