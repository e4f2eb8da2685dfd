/*
 * Plays the talks of the home units, one at a time. A tap picks the slot's next talk and starts a
 * coroutine on a standing unit; for each sentence it finds the speaker, starts voice and
 * animations, then waits for the voice and a pause. Finishing, failing and being stopped all go
 * through EndTalk, which returns both units to their default animation and clears the shared talk
 * state.
 */
using System.Collections;
using Zarne.Engine;
using Zarne.Engine.Routines;

namespace Zarne.Home.Top;

public sealed partial class TopPage
{
    public const string NoTalkLog = "会話がありません ";
    public const string DuetWithoutTwoError = "掛け合いなのにキャラが二人いない";
    public const string InvalidCharacterError = "無効なCharacterID";
    public const string InvalidUnitError = "無効なUnitID";
    public const string EmptyVoiceError = "ボイスが空";

    private StandingUnitTalk? standingUnitTalk;
    private Coroutine? talkRoutine;
    /// <summary>
    /// The unit that runs the coroutine, kept because the coroutine must be stopped on the object
    /// that started it; it need not be the speaker.
    /// </summary>
    private StandingUnit? talkHost;

    /// <summary>The error that ended the last talk, if one did.</summary>
    public Exception? LastTalkError { get; private set; }

    public bool IsTalking => talkRoutine is not null;

    public void CreateTalkModel() => model?.CreateTalkModel(CharacterIdOf);

    public void OnClickUnit(int slot) => Talk(slot);

    /// <summary>Plays the next talk of the unit in slot 1 or 2, stopping the talk in progress.</summary>
    public void Talk(int slot)
    {
        // Slots count from 1: with two groups, 1 and 2 give indexes 0 and 1, while 0 and 3 are
        // ignored.
        if (model is null || slot < 1 || slot > model.UnitTalkGroupModels.Count) return;
        var group = model.UnitTalkGroupModels[slot - 1];
        if (group.AllTalkModels.Count == 0)
        {
            Log.Info(NoTalkLog + slot);
            return;
        }
        StopTalk();
        var talk = group.TakeNextTalk()!;
        var area = View?.UnitArea;
        // Either figure can host the routine, so a talk can start with only the second slot
        // filled.
        talkHost = area?.UnitOne ?? area?.UnitTwo;
        if (talkHost is null) return;
        LastTalkError = null;
        talkRoutine = talkHost.StartCoroutine(TalkRoutine(talk));
    }

    private IEnumerator TalkRoutine(TalkModel talk)
    {
        foreach (var sentence in talk.Sentences)
        {
            StandingUnit speaker;
            // C# allows no yield return in a try block with a catch, so only the speaking is
            // guarded and the waits stand after it.
            try
            {
                speaker = FindSpeaker(talk.TalkType, sentence.speakerId);
                TalkSentence(speaker, sentence);
            }
            catch (InvalidOperationException error)
            {
                LastTalkError = error;
                Log.Exception(error);
                EndTalk();
                yield break;
            }
            while (standingUnitTalk is { IsPlaying: true }) yield return null;
            // The pause follows the last sentence too, so IsTalking stays true until it is over.
            yield return new WaitForSeconds(TALK_SENTENCE_INTERVAL_TIME_SEC);
        }
        EndTalk();
    }

    /// <summary>The standing unit that speaks a sentence of a talk of that kind.</summary>
    internal StandingUnit FindSpeaker(TalkType type, int speakerId)
    {
        var area = View!.UnitArea;
        var m = model!;
        if (type == TalkType.Character)
        {
            if (m.UnitIdTwo == 0) throw new InvalidOperationException(DuetWithoutTwoError);
            // Slot one is tested first, so it speaks when both units belong to the same character.
            if (speakerId == CharacterIdOf(m.UnitIdOne) && area.UnitOne is { } one) return one;
            if (speakerId == CharacterIdOf(m.UnitIdTwo) && area.UnitTwo is { } two) return two;
            throw new InvalidOperationException(InvalidCharacterError);
        }
        // The slots' units as the page placed them; a figure still loading does not change who speaks.
        if (area.UnitOne is { } first && m.UnitIdOne == speakerId) return first;
        // An empty second slot has id 0, which must not match a speaker id of 0.
        if (area.UnitTwo is { } second && m.UnitIdTwo != 0 && m.UnitIdTwo == speakerId) return second;
        throw new InvalidOperationException(InvalidUnitError);
    }

    private void TalkSentence(StandingUnit speaker, TalkModel.Sentence sentence)
    {
        // Checked before anything changes; TalkRoutine catches the exception and ends the whole
        // talk, not just this sentence.
        if (string.IsNullOrEmpty(sentence.voice)) throw new InvalidOperationException(EmptyVoiceError);
        standingUnitTalk?.Dispose();
        standingUnitTalk = new StandingUnitTalk(speaker, Services.Shell);
        standingUnitTalk.Talk(sentence.voice, null);
        speaker.SetFaceAnimation(sentence.faceAnim, sentence.isLoop, sentence.endedToIdle, false, true);
        speaker.SetBodyAnimation(sentence.bodyAnim, sentence.isLoop, sentence.endedToIdle, false, true);
        // Eye and cheek fall back to defaults when the row names none, whereas face and body names
        // are passed on as they are.
        speaker.SetEyeAnimation(string.IsNullOrEmpty(sentence.eyeAnim) ? StandingUnit.DEFAULT_EYE_ANIM : sentence.eyeAnim, false);
        speaker.SetCheekAnimation(string.IsNullOrEmpty(sentence.cheekAnim) ? StandingUnit.DEFAULT_CHEEK_ANIM : sentence.cheekAnim, false);
    }

    /// <summary>Stops the talk in progress; its end actions run.</summary>
    private void StopTalk()
    {
        // A destroyed host is not asked to stop anything, but the clean-up below still runs.
        if (talkRoutine is not null && talkHost is { IsDestroyed: false }) talkHost.StopCoroutine(talkRoutine);
        if (talkRoutine is not null || standingUnitTalk is not null) EndTalk();
    }

    /// <summary>
    /// The fields may already be null here, as when only a voice is left over, so each step
    /// tolerates that.
    /// </summary>
    private void EndTalk()
    {
        talkRoutine = null;
        talkHost = null;
        View?.UnitArea.UnitOne?.ToDefaultAnimation();
        View?.UnitArea.UnitTwo?.ToDefaultAnimation();
        standingUnitTalk?.Dispose();
        standingUnitTalk = null;
    }
}
