using Zarne.Engine.Core;

namespace Zarne.Quest.Stage;

/// <summary>
/// Turns a figure's height on the field into its distance: z = y + offset, so a figure lower on the screen stands in
/// front; at one height the back offset stands behind the front one and the skill offset before both.
/// </summary>
public sealed class SpineDepth : MonoBehaviour
{
    public const float FRONT_OFFSET = 0f;
    public const float BACK_OFFSET = 0.01f;
    public const float SKILL_OFFSET = -0.01f;

    private float offset = SKILL_OFFSET;

    public float CurrentOffset => offset;
    public bool IsUpdate { get; set; } = true;

    public void SetFrontOffset() => offset = FRONT_OFFSET;
    public void SetBackOffset() => offset = BACK_OFFSET;
    public void SetSkillOffset() => offset = SKILL_OFFSET;
    public void SetOffset(float value) => offset = value;
    public void ResetOffset() => offset = 0f;

    /// <summary>Applies the depth now; the field's order reads it after every update.</summary>
    public void Apply()
    {
        if (!IsUpdate) return;
        var p = Transform.Position;
        Transform.Position = new System.Numerics.Vector3(p.X, p.Y, p.Y + offset);
    }

    public float Z => Transform.Position.Z;

    protected override void LateUpdate() => Apply();
}
