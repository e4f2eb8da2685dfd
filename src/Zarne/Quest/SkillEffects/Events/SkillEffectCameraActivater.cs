namespace Zarne.Quest;

/// <summary>Switches between the battle view and the full-screen effect view.</summary>
public sealed class SkillEffectCameraActivater : SkillEventTimeTrigger
{
    public SkillEffect.CameraType cameraType;

    public override void OnTrigger() => Effect?.Manager?.SetActivateCamera(cameraType);
}
