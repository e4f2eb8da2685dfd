namespace Zarne.Quest;

/// <summary>Names of the battle effect templates played for status ailments.</summary>
public static class Constants
{
    public static readonly string BATTLE_EFFECT_NAME_BUFF = "Buff_Red";
    public static readonly string BATTLE_EFFECT_NAME_ADD_PARALYSIS = "Buff_Paralysis";
    public static readonly string BATTLE_EFFECT_NAME_STATE_PARALYSIS = "State_Paralysis";
    public static readonly string BATTLE_EFFECT_NAME_ADD_DARK = "Buff_Smog";
    public static readonly string BATTLE_EFFECT_NAME_STATE_DARK = "State_Smog";
    public static readonly string BATTLE_EFFECT_NAME_ADD_POISON = "Buff_Poison";
    public static readonly string BATTLE_EFFECT_NAME_STATE_POISON = "State_Poison";
    public static readonly string BATTLE_EFFECT_NAME_ADD_LOCK = "Buff_Rock";
}
