namespace Zarne.Quest;

/// <summary>
/// Plays a state of the user's figure for the window. Frames count from 1 at 30 per second; a range that does not
/// grow plays the whole state.
/// </summary>
public sealed class SkillEffectSetSpineAnimation : SkillEventTimeEnable
{
    public string stateName = string.Empty;
    public float animationLength;
    public int animationStartFrame;
    public int animationEndFrame;

    public float AnimationStartTime { get; private set; }
    public float AnimationEndTime { get; private set; } = 1f;

    public void UpdateAnimationTime()
    {
        if (animationStartFrame < animationEndFrame && animationLength > 0f)
        {
            AnimationStartTime = (animationStartFrame - 1) / 30f / animationLength;
            AnimationEndTime = (animationEndFrame - 1) / 30f / animationLength;
        }
        else
        {
            AnimationStartTime = 0f;
            AnimationEndTime = 1f;
        }
    }

    public override void OnTrigger()
    {
        UpdateAnimationTime();
        if (Effect?.User is { } user && stateName.Length > 0) user.ForceSetSpineAnimatorState(stateName, true);
    }
}
