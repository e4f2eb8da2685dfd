/*
 * Builds the text of a battle voice cue from a voice kind and a variant number. The base PlayVoice
 * only writes a log line; EnemyActor and MyActor override it, join GetCueNamePrefix with
 * VariantText and hand the result to the view. VariantText draws its random number through Buddy,
 * so the actor must be initialized before a voice is played.
 */
using Zarne.Engine;

namespace Zarne.Battle;

public abstract partial class Actor
{
    public enum VoiceType
    {
        NormalAttack = 0,
        ZarneBurst = 1,
        Skill = 2,
        Dead = 3,
        GimmickItem = 4,
        BattleItem = 5,
        BattleStart = 6,
        QuestClear = 7,
        SkillCutIn = 8,
    }

    public void PlayVoice(VoiceType voiceType) => PlayVoice(voiceType, -1);

    /// <summary>Plays a battle voice; an id below 1 leaves the variant to the voice kind.</summary>
    public virtual void PlayVoice(VoiceType voiceType, int id) => Log.Info($"PlayVoice = {voiceType}.{id}");

    public static string GetCueNamePrefix(string cueName, VoiceType voiceType)
    {
        string? part = voiceType switch
        {
            VoiceType.NormalAttack => "_na_",
            VoiceType.ZarneBurst => "_zb_",
            VoiceType.Skill => "_sk_",
            VoiceType.Dead => "_de_",
            VoiceType.GimmickItem => "_gi_",
            VoiceType.BattleItem => "_bi_",
            VoiceType.BattleStart => "_st_",
            VoiceType.QuestClear => "_cl_",
            VoiceType.SkillCutIn => "_sp_",
            _ => null,
        };
        // A value outside the enum is logged and the name comes back without a kind part, so the
        // caller still gets a string to play.
        if (part is null)
        {
            Log.Error("存在しないVoiceType. type:" + voiceType);
            return cueName;
        }
        return cueName + part;
    }

    /// <summary>The variant as two digits; a normal attack without one takes 1 or 2 at random.</summary>
    protected string VariantText(VoiceType voiceType, int id)
    {
        // An id of 1 or more is taken as it is, so 3 becomes "03"; with -1, a skill voice becomes
        // "01".
        int variant = id >= 1 ? id : voiceType == VoiceType.NormalAttack ? Buddy.Context.Random.Range(1, 3) : 1;
        return variant.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
    }
}
