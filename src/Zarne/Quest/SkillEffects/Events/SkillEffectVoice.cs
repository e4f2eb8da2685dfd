using Zarne.Battle;

namespace Zarne.Quest;

/// <summary>The user speaks; the skip's mute does not silence it.</summary>
public sealed class SkillEffectVoice : SkillEventTimeTrigger
{
    public Actor.VoiceType voiceType = Actor.VoiceType.ZarneBurst;
    public int voiceId;

    public override void OnTrigger() => Effect?.User?.PlayVoice(voiceType, voiceId);
}
