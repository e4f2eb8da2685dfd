/*
 * Creates a portrait, loads its skeleton and holds the state that the animation code works on.
 * Create places an instance of the template and gives it a random source; SetUnit or SetUnitAsync
 * then loads the figure, starts the default animations, fits the rect and listens to the animation
 * events. Only when isLoaded turns true do the per-frame blinking and lip sync run. The body,
 * face, eye, cheek and blink setters are thin wrappers that pass their track to SetAnimation.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.Skeletal;
using Zarne.Engine.Skeletal.Components;
using Zarne.Engine.UI;
using Zarne.Scenario;
using ReactiveUnit = System.Reactive.Unit;

namespace Zarne.UI.Images;

/// <summary>
/// The large animated portrait of a unit on six tracks (body, face, mouth, eyes, cheeks, blink), with
/// automatic blinking, lip sync from a voice level and loop points marked by the animation data.
/// </summary>
public partial class StandingUnit : MonoBehaviour, IAdvStandingUnit
{
    public const int BODY_TRACK_INDEX = 0;
    public const int FACE_TRACK_INDEX = 1;
    public const int MOUTH_TRACK_INDEX = 2;
    public const int EYE_TRACK_INDEX = 3;
    public const int CHEEK_TRACK_INDEX = 4;
    public const int EYE_BLINK_TRACK_INDEX = 5;
    public const string DEFAULT_BODY_ANIM = "02_Idle";
    public const string DEFAULT_FACE_ANIM = "001_Facial_blink";
    public const string DEFAULT_EYE_ANIM = "Eye01_default";
    public const string DEFAULT_CHEEK_ANIM = "Cheek01_default";
    public const string EYE_BLINK_ANIM = "Blink";
    public const float DEFAULT_LIPSYNK_VOLUME = 0.05f;
    public const float EYE_BLINK_DEFAULT_TIME = 4.0f;
    public const float EYE_BLINK_DEFAULT_RANDOM_TIME = 2.0f;
    /// <summary>
    /// Mix time both into the blink and out of it.
    /// </summary>
    public const float EYE_BLINK_DURATION = 0.15f;
    // The blink fades out this long after it starts.
    private const float EyeBlinkFadeOutDelay = 0.2f;
    private const float IPadScale = 1.2f;

    /// <summary>One request held back until the running blink ends.</summary>
    public sealed class AnimationInfo
    {
        public int trackIndex;
        public string animName = string.Empty;
        public bool isLoop, endedToIdle, forceEnd;
        public bool mixing = true;
    }

    internal SkeletonGraphic spineAnimation = null!;
    internal RectTransform uiTransform = null!;
    internal bool isUpdateRectTransformSize = true;
    internal int unitId = -1;
    internal bool isLoaded;
    /// <summary>
    /// Null leaves the mouth to whoever calls SetMouthLoop, as AfterUpdate then does not drive it.
    /// </summary>
    internal Func<float>? lipSyncVoice;
    internal float lipSyncRms = DEFAULT_LIPSYNK_VOLUME;
    internal string lipAnimation = string.Empty;
    internal bool isLipAnimation;
    internal float eyeBlinkMinTime = EYE_BLINK_DEFAULT_TIME;
    internal float eyeBlinkRandomTime = EYE_BLINK_DEFAULT_RANDOM_TIME;
    /// <summary>
    /// Seconds until the next blink. It starts at 0, but the default face animation set on loading
    /// lifts it to at least 1 when the figure has it.
    /// </summary>
    internal float currentEyeBlinkTime;
    /// <summary>
    /// Set by the animation data, while canEyeBlinkSetting is set by callers; a blink needs both.
    /// </summary>
    internal bool canEyeBlinkAnim;
    internal bool canEyeBlinkSetting = true;
    internal bool isEyeBlink;
    /// <summary>
    /// Keyed by track, so a track has at most one request waiting.
    /// </summary>
    internal readonly Dictionary<int, AnimationInfo> eyeBlinkEndWaitingAnimations = new();
    internal AdvUnitAlpha? advUnitAlpha;
    /// <summary>
    /// The state OnEvent is attached to, remembered so it can be detached after a load has brought
    /// another one.
    /// </summary>
    private AnimationState? eventSource;

    public SkeletonGraphic SpineAnimation => spineAnimation;
    public bool IsUpdateRectTransformSize { get => isUpdateRectTransformSize; set => isUpdateRectTransformSize = value; }
    public int UnitId => unitId;
    public bool IsLoaded => isLoaded;

    // What the blink intervals are drawn from; given by Create.
    private IRandom? random;

    protected override void Awake() => uiTransform = (RectTransform)Transform;

    /// <param name="random">what the blink intervals are drawn from</param>
    public static StandingUnit Create(Transform parent, float posXOffset, IRandom random)
    {
        // Checked here so that a missing source fails at creation and not at the first blink.
        ArgumentNullException.ThrowIfNull(random);
        var unit = ResourceLoader.Load<StandingUnit>(AssetPath.StandingUnitPrefabPath)
            ?? throw new InvalidOperationException($"The template '{AssetPath.StandingUnitPrefabPath}' has no {nameof(StandingUnit)}");
        unit.random = random;
        // Taken before ResetTRS and put back at the end, so the template's own scale survives the
        // reset.
        var scale = unit.Transform.LocalScale;
        unit.Transform.SetParent(parent, worldPositionStays: false);
        unit.Transform.ResetTRS();
        if (CanvasManager.Instance?.UIAspect == AspectType.IPad)
        {
            // Enlarges width and height only, so a scale of 0.5 becomes 0.6. The x offset applies
            // to this aspect alone; elsewhere it is ignored.
            scale = new Vector3(scale.X * IPadScale, scale.Y * IPadScale, scale.Z);
            if (posXOffset != 0) unit.Transform.LocalPosition = new Vector3(posXOffset, 0, 0);
        }
        unit.Transform.LocalScale = scale;
        return unit;
    }

    public static StandingUnit Create(Transform parent, int unitId, float posXOffset, IRandom random)
    {
        var unit = Create(parent, posXOffset, random);
        // The load may still be running when the portrait is returned; isLoaded tells when it is
        // ready.
        unit.SetUnit(unitId);
        return unit;
    }

    public static string GetAssetPath(int unitId) => GetAssetPath(unitId.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Unit 1001 gives "AdvUnit/1001/1001_SkeletonData".
    /// </summary>
    public static string GetAssetPath(string unitId) => "AdvUnit/" + unitId + "/" + unitId + "_SkeletonData";

    /// <summary>
    /// The subscription is tied to this component, so destroying the portrait drops a load still
    /// under way.
    /// </summary>
    public void SetUnit(int unitId) => SetUnitAsync(unitId).Subscribe().AddTo(this);

    /// <summary>
    /// Nothing happens until someone subscribes, and each subscription starts a load of its own.
    /// </summary>
    public IObservable<ReactiveUnit> SetUnitAsync(int unitId) => Observable.Create<ReactiveUnit>(observer =>
    {
        // The figure is switched off and isLoaded lowered until the data arrives, which also
        // pauses AfterUpdate. A failed load leaves both so.
        spineAnimation.Enabled = false;
        this.unitId = unitId;
        isLoaded = false;
        return SkeletonDataLoader.LoadFromAssetBundleAsync(GetAssetPath(unitId), GameObject, autoRetry: false, askRetry: false)
            .Take(1)
            .Subscribe(data =>
            {
                spineAnimation.Enabled = true;
                spineAnimation.SkeletonDataAsset = data;
                // Needs the new data in place, because SetAnimation checks names against it. The
                // zero-length update then poses the figure, so that the rect is fitted to the
                // default pose.
                SetDefaultAnimation();
                spineAnimation.Update(0f);
                UpdateRectTransformSize();
                AttachEvents();
                observer.OnNext(ReactiveUnit.Default);
                observer.OnCompleted();
                // Raised after the observers are told, so a handler of OnNext still reads false.
                isLoaded = true;
            }, observer.OnError);
    });

    private void AttachEvents()
    {
        // Detaching first keeps the handler from being attached twice when the state is the same
        // object, and silences a state that was replaced.
        if (eventSource is not null) eventSource.Event -= OnEvent;
        eventSource = spineAnimation.AnimationState;
        if (eventSource is not null) eventSource.Event += OnEvent;
    }

    public void SetBodyAnimation(string name, bool isLoop, bool endedToIdle, bool forceEnd, bool mixing) =>
        SetAnimation(BODY_TRACK_INDEX, name, isLoop, endedToIdle, forceEnd, mixing);

    public void SetFaceAnimation(string name, bool isLoop, bool endedToIdle, bool forceEnd, bool mixing) =>
        SetAnimation(FACE_TRACK_INDEX, name, isLoop, endedToIdle, forceEnd, mixing);

    public void SetEyeAnimation(string name, bool isLoop) => SetAnimation(EYE_TRACK_INDEX, name, isLoop, false, false, true);

    public void SetCheekAnimation(string name, bool isLoop) => SetAnimation(CHEEK_TRACK_INDEX, name, isLoop, false, false, true);

    public void SetEyeBlink() => SetAnimation(EYE_BLINK_TRACK_INDEX, EYE_BLINK_ANIM, false, false, false, true);

    /// <summary>
    /// Only stops new blinks from starting; one already running plays to its end.
    /// </summary>
    public void SetEyeBlink(bool active) => canEyeBlinkSetting = active;

    public void SetEyeBlinkTime(float min, float random)
    {
        eyeBlinkMinTime = min;
        eyeBlinkRandomTime = random;
        // Restarts the countdown, so the new interval holds from now and not from the next blink.
        UpdateEyeBlinkTime();
    }

    /// <summary>
    /// With the default times a random value of 0.5 gives 4 + 0.5 * 2 = 5 seconds.
    /// </summary>
    public void UpdateEyeBlinkTime() => currentEyeBlinkTime = eyeBlinkMinTime
        + (random ?? throw new InvalidOperationException($"The {nameof(StandingUnit)} was made without {nameof(Create)}'s random source")).Value()
        * eyeBlinkRandomTime;

    public bool HasAnimation(string name) =>
        spineAnimation.SkeletonDataAsset is { } asset && asset.Data.HasAnimation(name);

    public void SetSkin(string skinName)
    {
        // An unknown skin, or a figure without a skeleton, leaves everything as it was.
        if (spineAnimation.Skeleton is not { } skeleton || !skeleton.SetSkin(skinName)) return;
        // Resets the slots so that they take up the attachments of the new skin.
        skeleton.SetSlotsToSetupPose();
    }

    /// <summary>
    /// Scales the bone's place in the skeleton by MeshScale: x 2 at scale 100 gives 200. The
    /// portrait's own Transform is not added in, and an unknown bone gives null.
    /// </summary>
    public Vector3? GetGraphicsWorldPosition(string boneName) =>
        spineAnimation.Skeleton?.FindBone(boneName) is { } bone
            ? new Vector3(bone.WorldX * spineAnimation.MeshScale, bone.WorldY * spineAnimation.MeshScale, 0)
            : null;

    public void UpdateRectTransformSize()
    {
        try
        {
            // Without a figure the rect keeps its last size.
            if (spineAnimation.Figure is null) return;
            var bounds = spineAnimation.MeshBounds;
            uiTransform.SizeDelta = new Vector2(bounds.Width, bounds.Height);
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException)
        {
            // A figure between loads has no mesh to fit; the next frame tries again.
        }
    }

    protected override void OnDestroy()
    {
        // Keeps the animation state from calling into a destroyed portrait.
        if (eventSource is not null) eventSource.Event -= OnEvent;
        eventSource = null;
    }
}
