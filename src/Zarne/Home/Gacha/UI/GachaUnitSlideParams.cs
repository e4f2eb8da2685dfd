using Zarne.Engine.Tweening;

namespace Zarne.Home.Gacha.UI;

/// <summary>How a block of the featured-unit panel slides in and out: the x where it shows and hides, each move's time, delay and easing.</summary>
public sealed record GachaUnitSlideParams(float ShowPosX, float ShowTimeSec, float ShowDelayTimeSec, Ease ShowEase,
    float HidePosX, float HideTimeSec, float HideDelayTimeSec, Ease HideEase)
{
    public static GachaUnitSlideParams Still => new(0, 0.5f, 0, Ease.InOutExpo, -750, 0.5f, 0, Ease.InOutExpo);

    public static GachaUnitSlideParams Detail => new(41, 0.5f, 0.5f, Ease.InOutExpo, -750, 0.5f, 0, Ease.InOutExpo);

    public float ShowEnd => ShowTimeSec + ShowDelayTimeSec;

    public float HideEnd => HideTimeSec + HideDelayTimeSec;
}
