namespace Zarne.Quest;

/// <summary>A sound effect, voice or music cue; silent while the effect is muted (the skip).</summary>
public sealed class SkillEffectSound : SkillEventTimeTrigger
{
    public enum SoundType { Se = 0, Voice = 1, Bgm = 2 }

    public SoundType soundType;
    public string cueName = string.Empty;

    public override void OnTrigger()
    {
        if (Effect is not { IsSoundMute: false } || string.IsNullOrEmpty(cueName)) return;
        switch (soundType)
        {
            case SoundType.Se: QuestManager.Instance?.PlaySE(cueName); break;
            case SoundType.Voice: SoundManager.Instance?.PlayVoice(cueName, lipsync: true); break;
            case SoundType.Bgm: SoundManager.Instance?.PlayBGM(cueName); break;
        }
    }
}
