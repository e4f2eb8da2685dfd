using Zarne.Engine.Tweening;
using Zarne.Engine.UI;

namespace Zarne.UI.Popups;

public abstract partial class PopupBase
{
    /// <summary>Slides and fades in; open once the movement ends. Called by the popup stack only.</summary>
    public void Open()
    {
        if (isFirstOpen)
        {
            OnFirstOpen();
            isFirstOpen = false;
        }
        UISound.PlaySE(SE.PopupOpen);
        OnOpen();
        KillTweener();
        everOpened = true;
        SetY(HIDE_POSITION.Y);
        CanvasGroup.Alpha = 0f;
        GameObject.SetActive(true);
        var tweens = EngineRoot.TweensOf(Context);
        moveTweener = tweens.To(GetY, SetY, SHOW_POSITION.Y, OPEN_ANIM_TIME_SEC)
            .SetEase(OPEN_EASE_TYPE).SetUpdate(true).OnComplete(() => IsOpen = true);
        alphaTweener = tweens.To(() => CanvasGroup.Alpha, a => CanvasGroup.Alpha = a, 1f, OPEN_ANIM_TIME_SEC).SetUpdate(true);
    }

    /// <summary>Slides and fades out; the close completes when the movement ends or is stopped.</summary>
    public void Close()
    {
        IsOpen = false;
        OnClose();
        KillTweener();
        SetY(SHOW_POSITION.Y);
        CanvasGroup.Alpha = 1f;
        var tweens = EngineRoot.TweensOf(Context);
        moveTweener = tweens.To(GetY, SetY, HIDE_POSITION.Y, CLOSE_ANIM_TIME_SEC)
            .SetEase(CLOSE_EASE_TYPE).SetUpdate(true).OnKill(OnCloseComplete);
        alphaTweener = tweens.To(() => CanvasGroup.Alpha, a => CanvasGroup.Alpha = a, 0f, CLOSE_ANIM_TIME_SEC).SetUpdate(true);
    }

    /// <summary>Stops both tweens where they stand; a stopped close still completes the close.</summary>
    public void KillTweener()
    {
        var move = moveTweener;
        var alpha = alphaTweener;
        moveTweener = null;
        alphaTweener = null;
        move?.Kill();
        alpha?.Kill();
    }

    private float GetY() => Target is RectTransform rt ? rt.AnchoredPosition.Y : Target.LocalPosition.Y;

    private void SetY(float y)
    {
        if (Target is RectTransform rt) rt.AnchoredPosition = new System.Numerics.Vector2(0, y);
        else Target.LocalPosition = HIDE_POSITION with { Y = y };
    }
}
