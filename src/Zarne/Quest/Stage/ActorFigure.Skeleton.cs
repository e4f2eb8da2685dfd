using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal.Components;
using Zarne.Engine.UI;

namespace Zarne.Quest.Stage;

public sealed partial class ActorFigure
{
    /// <summary>The battle figures are drawn at this share of their authored size, to stand on the field's slots.</summary>
    public const float FigureScale = 0.6f;

    private SkeletonGraphic? skeleton;
    private RectTransform? skeletonRect;
    private float skeletonHeight, skeletonBottom;

    /// <summary>Whether the battle figure has come and is drawn.</summary>
    public bool IsLoadedSpine => skeleton?.SkeletonDataAsset is not null;

    /// <summary>The figure's skeleton, once it has come.</summary>
    public SkeletonGraphic? Skeleton => skeleton;

    /// <summary>The animation the figure plays now; null until the figure has come.</summary>
    public string? FigureAnimation => skeleton is null ? null : Graph is { } g ? GraphClipOf(g.GetCurrentAnimatorStateInfo(0).Name) : ownAnimation;

    private string? ownAnimation;

    // The preload brings every figure of the run; one it did not bring ends in the missing-content dialog.
    private void TakeSkeleton(string path)
    {
        if (content.Skeleton(path, GameObject) is { } data) UseSkeleton(data);
    }

    /// <summary>Shows a loaded battle figure.</summary>
    public void UseSkeleton(SkeletonDataAsset data)
    {
        var go = new GameObject("Skeleton", GameObject.Transform, rectTransform: true);
        skeletonRect = go.RectTransform!;
        skeletonRect.AnchorMin = skeletonRect.AnchorMax = new Vector2(0.5f, 0f);
        skeletonRect.Pivot = new Vector2(0.5f, 0f);
        // Enemies face the party.
        if (actor.IsEnemy) go.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        skeleton = go.AddComponent<SkeletonGraphic>();
        skeleton.RaycastTarget = false;
        skeleton.MeshScale = FigureScale;
        skeleton.SkeletonDataAsset = data;
        // Bones are in the figure's units; this child scales them as the figure is drawn.
        var boneSpace = new GameObject("Bones", go.Transform, rectTransform: true);
        boneSpace.RectTransform!.AnchorMin = boneSpace.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        boneSpace.RectTransform.Pivot = new Vector2(0.5f, 0f);
        boneSpace.RectTransform.SizeDelta = Vector2.Zero;
        boneSpace.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        Bones = new Zarne.UI.Widgets.Components.SpineBonePosition(boneSpace.Transform, skeleton.Skeleton);
        InitializeMaterial();
        shadow.GameObject.SetActive(true);
        skeleton.Update(0f);
        skeletonHeight = MathF.Max(skeleton.MeshBounds.Y + skeleton.MeshBounds.Height, 0f);
        skeletonBottom = MathF.Max(skeleton.MeshBounds.Y, 0f);
        if (Graph is { } g)
        {
            skeleton.DrivenBy = g;
            g.Update(0f);
        }
        else
        {
            PlaySkeleton(CurrentStateName);
        }
        UseWeaponTexture();
    }

    /// <summary>Every page of the figure starts without fill: a performance's fill colour shows only while it sets one.</summary>
    public void InitializeMaterial()
    {
        if (skeleton is null) return;
        foreach (var material in skeleton.Materials) material.SetColor(FillColorProperty, new Zarne.Engine.Color(0, 0, 0, 0));
    }

    /// <summary>The colour blended over the figure's pages by its alpha.</summary>
    public const string FillColorProperty = "_FillColor";

    /// <summary>
    /// The nearest animation (or graph state) for a battle state, used where the figure has no animator graph or the
    /// graph lacks the state: the one of the state's own name, a run for the stage's actions,
    /// else the first whose name holds the state's kind (idle, attack, skill, damage, down).
    /// </summary>
    public static string? AnimationFor(string stateName, IEnumerable<string> animations)
    {
        var names = animations.ToList();
        if (names.Contains(stateName)) return stateName;
        if (stateName.StartsWith("Action_", StringComparison.Ordinal) && names.Contains("Run")) return "Run";
        string kind = stateName switch
        {
            "Battle_Attack" => "attack",
            "Damage" or "Battle_Damage" => "damage",
            "Down" => "down",
            _ when stateName.Contains("Skill", StringComparison.Ordinal) => "skill",
            _ => "idle",
        };
        return names.FirstOrDefault(a => a.Contains(kind, StringComparison.OrdinalIgnoreCase));
    }

    // Resting and moving states go round; a blow, a skill or a fall plays once and holds its last pose.
    private static bool Loops(string animation) =>
        animation.Contains("idle", StringComparison.OrdinalIgnoreCase) || animation.EndsWith("_Loop", StringComparison.Ordinal)
        || animation is "Win" or "Run" or "Wire";

    private void PlaySkeleton(string stateName)
    {
        if (skeleton?.AnimationState is not { } state || skeleton.SkeletonDataAsset is not { } asset) return;
        var animation = AnimationFor(stateName, asset.Data.Animations.Select(a => a.Name));
        if (animation is null) return;
        ownAnimation = animation;
        bool loop = Loops(animation);
        state.SetAnimation(0, animation, loop);
        // A blow or a skill ends in the resting pose of its side of the battle; a fall stays down.
        if (loop || animation.Contains("down", StringComparison.OrdinalIgnoreCase)) return;
        var rest = AnimationFor(stateName.StartsWith("Battle_", StringComparison.Ordinal) ? "Battle_Idle" : "Idle", asset.Data.Animations.Select(a => a.Name));
        if (rest is not null) state.AddAnimation(0, rest, loop: true, delay: 0f);
    }
}
