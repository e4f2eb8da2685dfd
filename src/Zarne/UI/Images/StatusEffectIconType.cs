namespace Zarne.UI.Images;

/// <summary>The families of status-effect icons, each with its own sprite names.</summary>
public enum StatusEffectIconType
{
    StatusAilment = 0,
    Buff = 1,
    Debuff = 2,
    IntervalEffect = 3,
}
