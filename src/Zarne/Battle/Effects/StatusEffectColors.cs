/*
 * Shared read-only colours that the effects pass to their pop-ups, so one kind of effect looks the
 * same wherever it is shown.
 */
using Zarne.Engine;

namespace Zarne.Quest;

/// <summary>The colours of the battle pop-ups per effect kind.</summary>
public static class StatusEffectColors
{
    public static readonly Color Damage = Color.White;
    /// <summary>
    /// Channels run from 0 to 1 and are byte values over 255: 70 / 255 gives 0.2745098.
    /// </summary>
    public static readonly Color Weak = new(1f, 0.2745098f, 0f);
    public static readonly Color Resist = new(0.1176471f, 0.8627451f, 1f);
    public static readonly Color HpRecover = new(0.4705882f, 0.9019608f, 0.4705882f);
    public static readonly Color SpRecover = new(1f, 0.9411765f, 0.3137255f);
    public static readonly Color SpReduce = new(1f, 0.5882353f, 0f);
    public static readonly Color Ailment = new(1f, 1f, 0.7058824f);
    public static readonly Color Poison = new(0.7058824f, 0.1960784f, 1f);
    public static readonly Color Buff = new(1f, 0.627451f, 0.627451f);
    public static readonly Color Debuff = new(0.6509804f, 1f, 1f);
}
