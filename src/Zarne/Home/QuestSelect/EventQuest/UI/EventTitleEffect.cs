/*
 * Plays a title picture as one observable chain: load, fade in, hold, fade out. StartAnimation
 * kills the tweens of an earlier run and returns the chain, which does nothing until it is
 * subscribed to. The two tweens are kept in fields so that KillAnimation can stop them from
 * outside, including when the object is destroyed.
 */
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The event's title, faded in, held and faded out over the map on the player's first visit.</summary>
public sealed class EventTitleEffect : MonoBehaviour
{
    public const float FADEIN_TIME_SEC = 1.0f, WAIT_TIME_SEC = 1.5f, FADEOUT_TIME_SEC = 1.0f;

    internal GameObject root = null!;
    internal RawImage imgTitle = null!;
    private Tween? fadeIn, fadeOut;

    public RawImage ImgTitle => imgTitle;

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>One value once the title has faded in, stayed and faded out.</summary>
    public IObservable<Unit> StartAnimation(int eventId)
    {
        KillAnimation();
        // Loading sets the image's colour, so the alpha is put to 0 only after it; doing so
        // earlier would let the title flash up before the fade.
        return EventTextures.LoadInto(imgTitle, AssetPath.ToEventTitle(eventId), sizeToTexture: true)
            .Do(_ => imgTitle.Color = new Zarne.Engine.Color(1, 1, 1, 0))
            .SelectMany(_ =>
            {
                fadeIn = imgTitle.DOFade(1f, FADEIN_TIME_SEC);
                return fadeIn.OnCompleteAsObservable();
            })
            .SelectMany(_ => Observable.Timer(TimeSpan.FromSeconds(WAIT_TIME_SEC), Context.Schedulers.GameTime))
            .SelectMany(_ =>
            {
                fadeOut = imgTitle.DOFade(0f, FADEOUT_TIME_SEC);
                return fadeOut.OnCompleteAsObservable();
            })
            .Take(1);
    }

    /// <summary>
    /// Reaches only the tweens. A load or hold in progress ends when the subscription is disposed.
    /// Calling it with no tween running does nothing.
    /// </summary>
    public void KillAnimation()
    {
        fadeIn?.Kill();
        fadeOut?.Kill();
        fadeIn = fadeOut = null;
    }

    protected override void OnDestroy() => KillAnimation();
}
