using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.Skeletal.Components;

namespace Zarne.Quest.Stage;

public sealed partial class ActorFigure
{
    private SkeletonGraphic? skeleton;

    /// <summary>Loads the battle figure of the path; once it has come the stand-in gives way to it.</summary>
    private void LoadSkeleton(string path)
    {
        SkeletonDataLoader.LoadFromAssetBundleAsync(path, GameObject, autoRetry: false, askRetry: false).Take(1)
            .Subscribe(data =>
            {
                if (data is null || GameObject.IsDestroyed) return;
                var go = new GameObject("Skeleton", GameObject.Transform, rectTransform: true);
                go.RectTransform!.AnchorMin = go.RectTransform.AnchorMax = new System.Numerics.Vector2(0.5f, 0f);
                go.RectTransform.Pivot = new System.Numerics.Vector2(0.5f, 0f);
                // Enemies face the party.
                if (actor.IsEnemy) go.Transform.LocalScale = new System.Numerics.Vector3(-1f, 1f, 1f);
                skeleton = go.AddComponent<SkeletonGraphic>();
                skeleton.RaycastTarget = false;
                skeleton.SkeletonDataAsset = data;
                body.GameObject.SetActive(false);
                PlaySkeleton(CurrentStateName);
            }).AddTo(GameObject);
    }

    /// <summary>The figure's animation for a battle state: the first whose name holds the state's kind.</summary>
    private void PlaySkeleton(string stateName)
    {
        if (skeleton?.AnimationState is not { } state || skeleton.SkeletonDataAsset is not { } asset) return;
        string kind = stateName switch
        {
            "Battle_Attack" => "attack",
            "Damage" or "Battle_Damage" => "damage",
            "Down" => "down",
            _ when stateName.Contains("Skill", StringComparison.Ordinal) => "skill",
            _ => "idle",
        };
        var animation = asset.Data.Animations.FirstOrDefault(a => a.Name.Contains(kind, StringComparison.OrdinalIgnoreCase));
        if (animation is null) return;
        state.SetAnimation(0, animation.Name, loop: kind is "idle");
    }
}
