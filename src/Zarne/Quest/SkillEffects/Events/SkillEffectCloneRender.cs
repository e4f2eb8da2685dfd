/*
 * While its window is open, adds frame time to a counter, makes a copy of the target when the
 * counter reaches the interval, and updates the copies it holds.
 */
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Quest;

/// <summary>Leaves after-images of an object of the template at an interval through its window.</summary>
public sealed class SkillEffectCloneRender : SkillEventTimeEnable
{
    public GameObject? targetRender;
    public float interval = 0.5f;
    public float cloneLifeTime = 0.2f;
    public Color cloneColorByLifeTime = new(1f, 1f, 1f, 0f);
    public bool isAutoScaling = true;
    public float intervalTime;
    public readonly List<SkillEffectCloneRenderObject> cloneList = new();

    public override void OnUpdate()
    {
        if (!IsEventEnable) return;
        intervalTime += Context.Time.DeltaTime;
        if (intervalTime >= interval && targetRender is { IsDestroyed: false } source)
        {
            // Starting again from zero drops the overshoot, so a frame makes at most one clone:
            // with interval 0.5, a 1.2 second frame leaves one.
            intervalTime = 0f;
            if (SkillEffectCloneRenderObject.Create(Transform, source, cloneLifeTime, cloneColorByLifeTime) is { } clone)
            {
                if (!isAutoScaling) clone.Transform.LocalScale = System.Numerics.Vector3.One;
                cloneList.Add(clone);
            }
        }
        // Loops over a snapshot because destroyed clones are removed from the list on the way.
        foreach (var clone in cloneList.ToArray())
        {
            if (clone.IsDestroyed) cloneList.Remove(clone);
            else clone.OnUpdate();
        }
    }
}
