namespace Zarne.Quest;

/// <summary>A sound effect, voice or music cue; silent while the effect is muted (the skip).</summary>
public sealed class SkillEffectSound : SkillEventTimeTrigger
{
    public enum SoundType { Se = 0, Voice = 1, Bgm = 2 }

    public SoundType soundType;
    public string cueName = string.Empty;

    public override void OnTrigger()
    {
        if (Effect is not { IsSoundMute: false, Manager.Sounds: { } sounds } || string.IsNullOrEmpty(cueName)) return;
        switch (soundType)
        {
            case SoundType.Se: sounds.PlaySE(cueName); break;
            case SoundType.Voice: sounds.PlayVoice(cueName); break;
            case SoundType.Bgm: sounds.PlayBGM(cueName); break;
        }
    }
}
