using Zarne.Engine.Tweening;

namespace Zarne.Home.Gacha.UI;

/// <summary>How the featured-unit panel fades out and in.</summary>
public sealed record GachaUnitFadeParams(float FadeOutTimeSec, Ease FadeOutEase, float FadeInTimeSec, Ease FadeInEase)
{
    public static GachaUnitFadeParams Default => new(0.5f, Ease.InOutExpo, 0.5f, Ease.InOutExpo);
}
