namespace Zarne.Player.Settings;

/// <summary>How burst performances play in battle.</summary>
public enum SkillPerformanceChoice
{
    On = 0,
    OnceDaily = 1,
    Off = 2,
}
