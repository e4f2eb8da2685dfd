/*
 * Decides what plays on each track of the portrait and when. SetAnimation starts a request,
 * refuses it, or parks it in eyeBlinkEndWaitingAnimations while a blink runs. Once isLoaded is
 * set, AfterUpdate drives the blink countdown, the lip sync and the fitting of the rect. OnEvent
 * lets the animation data steer the same state: it names the mouth animation, permits blinking and
 * moves looping tracks back to their loop point.
 */
using Zarne.Engine;
using Zarne.Engine.Skeletal;
using Zarne.Scenario;

namespace Zarne.UI.Images;

public partial class StandingUnit
{
    public void SetAnimation(int trackIndex, string animName, bool isLoop, bool endedToIdle = false, bool forceEnd = false, bool mixing = true)
    {
        // HasAnimation is also false while no skeleton data is set, so requests made before the
        // first load end here.
        if (!HasAnimation(animName))
        {
            Log.Warning("アニメーションが存在しません: " + animName);
            return;
        }
        if (trackIndex == EYE_BLINK_TRACK_INDEX && (!canEyeBlinkAnim || !canEyeBlinkSetting)) return;
        if (isEyeBlink)
        {
            if (trackIndex == EYE_BLINK_TRACK_INDEX) return;
            // The mouth is let through so that lip sync keeps up with the voice during a blink.
            if (trackIndex != MOUTH_TRACK_INDEX)
            {
                // The latest request of a track wins; it plays when the blink has faded out.
                eyeBlinkEndWaitingAnimations[trackIndex] = new AnimationInfo
                {
                    trackIndex = trackIndex, animName = animName, isLoop = isLoop, endedToIdle = endedToIdle, forceEnd = forceEnd, mixing = mixing,
                };
                return;
            }
        }
        var state = spineAnimation.AnimationState!;
        if (trackIndex == EYE_BLINK_TRACK_INDEX)
        {
            // The blink eases in from an empty track over 0.15 s, and the empty animation then
            // eases it out. UpdateBlinkEye takes the blink as over when the track has no current
            // entry.
            state.SetEmptyAnimation(EYE_BLINK_TRACK_INDEX, 0f);
            var blink = state.AddAnimation(EYE_BLINK_TRACK_INDEX, animName, isLoop, 0f);
            blink.MixDuration = EYE_BLINK_DURATION;
            state.AddEmptyAnimation(EYE_BLINK_TRACK_INDEX, EYE_BLINK_DURATION, EyeBlinkFadeOutDelay);
        }
        else if (mixing)
        {
            state.SetAnimation(trackIndex, animName, isLoop);
        }
        else
        {
            // Emptying the track and a mix time of 0 make a hard cut, which the zero-length update
            // applies at once.
            state.SetEmptyAnimation(trackIndex, 0f);
            var cut = state.AddAnimation(trackIndex, animName, isLoop, 0f);
            cut.MixDuration = 0f;
            spineAnimation.Update(0f);
        }
        if (forceEnd && state.GetCurrent(trackIndex) is { } current)
        {
            current.MixDuration = 0f;
            // Jumps to the end pose: a clip ending at 2 s is set to 1.999 s.
            current.TrackTime = current.AnimationEnd - 0.001f;
            spineAnimation.Update(0f);
        }
        switch (trackIndex)
        {
            case EYE_BLINK_TRACK_INDEX:
                isEyeBlink = true;
                break;
            case FACE_TRACK_INDEX:
                // A face change keeps the next blink at least a second away: 0.3 s left becomes 1,
                // 2.5 s stays.
                currentEyeBlinkTime = Math.Max(1f, currentEyeBlinkTime);
                if (!isLoop && endedToIdle) state.AddAnimation(FACE_TRACK_INDEX, DEFAULT_FACE_ANIM, true, 0f);
                break;
            case BODY_TRACK_INDEX:
                if (!isLoop && endedToIdle) state.AddAnimation(BODY_TRACK_INDEX, DEFAULT_BODY_ANIM, true, 0f);
                break;
        }
    }

    public void SetDefaultAnimation()
    {
        // Must come first: with isEyeBlink still set, the requests below would be parked instead
        // of played.
        isEyeBlink = false;
        eyeBlinkEndWaitingAnimations.Clear();
        SetFaceAnimation(DEFAULT_FACE_ANIM, true, false, false, true);
        SetBodyAnimation(DEFAULT_BODY_ANIM, true, false, false, true);
        SetEyeAnimation(DEFAULT_EYE_ANIM, false);
        SetCheekAnimation(DEFAULT_CHEEK_ANIM, false);
    }

    /// <summary>Back to rest without cutting the gestures: the defaults follow when the current cycles end.</summary>
    public void ToDefaultAnimation()
    {
        isEyeBlink = false;
        eyeBlinkEndWaitingAnimations.Clear();
        QueueAfterCurrent(FACE_TRACK_INDEX, DEFAULT_FACE_ANIM);
        QueueAfterCurrent(BODY_TRACK_INDEX, DEFAULT_BODY_ANIM);
        SetEyeAnimation(DEFAULT_EYE_ANIM, false);
        SetCheekAnimation(DEFAULT_CHEEK_ANIM, false);
    }

    private void QueueAfterCurrent(int trackIndex, string animName)
    {
        if (spineAnimation.AnimationState is not { } state || !HasAnimation(animName)) return;
        // Read before the default is added, since on an empty track the default could itself
        // become current and lose its loop.
        var current = state.GetCurrent(trackIndex);
        state.AddAnimation(trackIndex, animName, true, 0f);
        if (current is not null) current.Loop = false;
    }

    public void SetMouthLoop(bool isLoop)
    {
        if (!isLoop)
        {
            // The mouth stops at its next loop point.
            isLipAnimation = false;
            return;
        }
        // Only the change from closed to open starts the animation, so calling this every frame
        // does not restart it. Until a MouthType event has named one, nothing plays.
        if (string.IsNullOrEmpty(lipAnimation) || isLipAnimation) return;
        isLipAnimation = true;
        SetAnimation(MOUTH_TRACK_INDEX, lipAnimation, true, false, false, true);
    }

    public void SetLipSync(Zarne.AdvUnitVoicePlayer? voicePlayer, float lipSyncRms) =>
        BindLipSync(voicePlayer is null ? null : voicePlayer.GetRms, lipSyncRms);

    public void SetLipSync(IAdvSound? voicePlayer, float lipSyncRms) =>
        BindLipSync(voicePlayer is null ? null : () => voicePlayer.VoiceRms, lipSyncRms);

    internal void BindLipSync(Func<float>? level, float rms)
    {
        lipSyncVoice = level;
        // Lets a mouth still looping for the previous voice end at its loop point, and lets the
        // new voice start it again.
        isLipAnimation = false;
        lipSyncRms = rms;
    }

    protected override void AfterUpdate()
    {
        if (!isLoaded) return;
        UpdateBlinkEye(Context.Time.DeltaTime);
        // The level must exceed the threshold: with 0.05, a level of 0.05 stops the mouth and 0.06
        // moves it.
        if (lipSyncVoice is { } level) SetMouthLoop(level() > lipSyncRms);
        if (isUpdateRectTransformSize) UpdateRectTransformSize();
    }

    internal void UpdateBlinkEye(float deltaTime)
    {
        currentEyeBlinkTime -= deltaTime;
        if (currentEyeBlinkTime <= 0f)
        {
            SetEyeBlink();
            // Drawn even when the blink was refused, so a refused blink waits a whole interval
            // instead of being tried every frame.
            UpdateEyeBlinkTime();
        }
        if (isEyeBlink && spineAnimation.AnimationState?.GetCurrent(EYE_BLINK_TRACK_INDEX) is null)
        {
            isEyeBlink = false;
            // Most blinks end with nothing waiting: no copy then, as this runs every few seconds on idle pages.
            if (eyeBlinkEndWaitingAnimations.Count == 0) return;
            var waiting = eyeBlinkEndWaitingAnimations.Values.ToList();
            eyeBlinkEndWaitingAnimations.Clear();
            // isEyeBlink is already false here, so these requests play instead of being parked
            // again.
            foreach (var a in waiting) SetAnimation(a.trackIndex, a.animName, a.isLoop, a.endedToIdle, a.forceEnd, a.mixing);
        }
    }

    private void OnEvent(TrackEntry entry, SkeletonEvent e)
    {
        switch (e.Name)
        {
            case "LoopTime":
                if (!entry.Loop) return;
                if (entry.TrackIndex == MOUTH_TRACK_INDEX && !isLipAnimation)
                {
                    // Without its loop the mouth plays on from here to the end of the clip and
                    // rests.
                    entry.Loop = false;
                    return;
                }
                if (entry.TrackTime != e.Float)
                {
                    // The event carries the time to go back to: one at 1.8 s with the value 0.5
                    // repeats that stretch, and the first half second plays once.
                    entry.TrackTime = e.Float;
                    spineAnimation.Update(0f);
                }
                break;
            case "MouthType":
                lipAnimation = e.String;
                break;
            case "BlinkFlag":
                // Blinking stays off until the data sends a 1, as the flag starts false.
                canEyeBlinkAnim = e.Int == 1;
                break;
        }
    }
}
