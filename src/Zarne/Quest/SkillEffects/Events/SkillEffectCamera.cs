using System.Numerics;

namespace Zarne.Quest;

/// <summary>
/// Aims one of the effect manager's cameras with its object through its window: position on the synced axes,
/// rotation, and the view's size (for a burst widened so narrower screens still see the whole design frame).
/// </summary>
public sealed class SkillEffectCamera : SkillEventTimeEnable
{
    public SkillEffect.CameraType cameraType = SkillEffect.CameraType.Battle;
    public float orthographicSize = 5f;
    public bool isSyncPositionX = true;
    public bool isSyncPositionY = true;
    public bool isSyncPositionZ;
    public bool isSyncSize = true;

    public bool IsSyncPositionX { get => isSyncPositionX; set => isSyncPositionX = value; }
    public bool IsSyncPositionY { get => isSyncPositionY; set => isSyncPositionY = value; }
    public bool IsSyncPositionZ { get => isSyncPositionZ; set => isSyncPositionZ = value; }
    public bool IsSyncSize { get => isSyncSize; set => isSyncSize = value; }

    public override void OnLateUpdate()
    {
        if (IsEventEnable) Apply();
    }

    public override void OnEventDisable() => Apply();

    /// <summary>The size for a burst: as authored on screens of 16:9 and wider, larger on narrower ones.</summary>
    public float GetAspectSize(float aspect) =>
        aspect > 16f / 9f ? orthographicSize : orthographicSize * (SkillEffectManager.CameraWidth / aspect / SkillEffectManager.CameraHeight);

    private void Apply()
    {
        if (Effect?.Manager is not { } manager || manager.GetCameraView(cameraType) is not { } view) return;
        var own = view.ToView(Transform.Position);
        var at = view.Position;
        view.Position = new Vector3(isSyncPositionX ? own.X : at.X, isSyncPositionY ? own.Y : at.Y, isSyncPositionZ ? own.Z : at.Z);
        view.Rotation = Transform.Rotation;
        if (!isSyncSize) return;
        view.OrthographicSize = Effect is { IsZarneBurst: true } ? GetAspectSize(manager.CurrentAspect) : orthographicSize;
    }
}
