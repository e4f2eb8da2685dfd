using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal.Components;
using Zarne.Scenario;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Client.Scenario;

/// <summary>
/// A standing character of the sample scene: the sample game's own figure of the unit, standing on its feet
/// (pivot at the bottom), playing the body, face, eye and cheek animations the script asks for when it has them.
/// </summary>
public sealed class SampleStandingUnit : IAdvStandingUnit
{
    private const int BodyTrack = 0, FaceTrack = 1, EyeTrack = 3, CheekTrack = 4;
    private readonly SkeletonGraphic _figure;

    public SampleStandingUnit(Transform parent, SkeletonDataAsset asset, int unitId, float posXOffset)
    {
        GameObject = new GameObject("StandingUnit" + unitId, parent, rectTransform: true);
        var rt = GameObject.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0f);
        rt.AnchoredPosition = new Vector2(posXOffset, 0);
        var skeleton = new GameObject("Skeleton", GameObject.Transform, rectTransform: true);
        skeleton.RectTransform!.AnchorMin = skeleton.RectTransform.AnchorMax = skeleton.RectTransform.Pivot = new Vector2(0.5f, 0f);
        _figure = skeleton.AddComponent<SkeletonGraphic>();
        _figure.RaycastTarget = false;
        _figure.SkeletonDataAsset = asset;
        Play(BodyTrack, "02_Idle", true);
        Play(FaceTrack, "001_Facial_blink", true);
    }

    public GameObject GameObject { get; }

    public float Alpha
    {
        get => _figure.Alpha;
        set => _figure.Alpha = value;
    }

    public void SetAlphaMode(bool enable, RTQuality quality) { }

    public void SetBodyAnimation(string name, bool isLoop, bool endedToIdle, bool forceEnd, bool mixing) => Play(BodyTrack, name, isLoop);

    public void SetFaceAnimation(string name, bool isLoop, bool endedToIdle, bool forceEnd, bool mixing) => Play(FaceTrack, name, isLoop);

    public void SetEyeAnimation(string name, bool isLoop) => Play(EyeTrack, name, isLoop);

    public void SetCheekAnimation(string name, bool isLoop) => Play(CheekTrack, name, isLoop);

    public void SetEyeBlink(bool active) { }

    public void SetEyeBlinkTime(float min, float random) { }

    public void SetLipSync(IAdvSound? voicePlayer, float lipSyncRms) { }

    public Vector3? GetGraphicsWorldPosition(string boneName) =>
        _figure.Skeleton?.FindBone(boneName) is { } bone ? new Vector3(bone.WorldX * _figure.MeshScale, bone.WorldY * _figure.MeshScale, 0) : null;

    // A name the figure lacks keeps what plays: the sample figures have the common gestures only.
    private void Play(int track, string name, bool loop)
    {
        if (_figure.SkeletonDataAsset?.Data.Animations.Any(a => a.Name == name) == true) _figure.AnimationState?.SetAnimation(track, name, loop);
    }
}
