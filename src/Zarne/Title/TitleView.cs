/*
 * Shows and hides the parts of the title screen, offers their clicks as observables and animates
 * the tap prompt and the menu. The internal fields are filled by Build, which must have run before
 * any member is used. SwitchMenu flips MenuOpen and starts a slide, and LateUpdate takes over the
 * panel's position only when the menu is closed and no slide is running, so the two do not pull
 * against each other.
 */
using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;

namespace Zarne.Title;

/// <summary>The title screen's view: the tap target over the art, the menu, the notices and the version lines.</summary>
public sealed partial class TitleView : MonoBehaviour
{
    public const float TapToStartBlinkSeconds = 1f;
    public const float MenuSlideSeconds = 0.25f;

    internal GameObject root = null!;
    internal TitleImage titleImage = null!;
    internal CanvasGroup txtTapToStart = null!;
    internal ButtonEx btnTitleImage = null!;
    internal GameObject menuRoot = null!;
    internal RectTransform menuPanel = null!;
    internal ButtonEx btnMenu = null!;
    internal GameObject imgRightsNotice = null!;
    internal GameObject audioLogo = null!;
    internal ButtonEx btnNotice = null!, btnContact = null!, btnTransfer = null!, btnRelation = null!, btnClearCache = null!, btnAllDownload = null!;
    internal Text txtAppVersion = null!, txtUserId = null!;
    internal Tween? twineerTapToStart;
    /// <summary>
    /// Tells LateUpdate whether a slide is still under way; null until the menu is first switched.
    /// </summary>
    private Tween? menuSlide;

    /// <summary>The menu animator's boolean "Open".</summary>
    public bool MenuOpen { get; private set; }

    public bool IsTapToStartBlinking => twineerTapToStart is { IsActive: true };

    /// <summary>The title art under the view.</summary>
    public TitleImage TitleImage => titleImage;
    public ButtonEx BtnTitleImage => btnTitleImage;
    public ButtonEx BtnMenu => btnMenu;
    public ButtonEx BtnNotice => btnNotice;
    public ButtonEx BtnContact => btnContact;
    public ButtonEx BtnTransfer => btnTransfer;
    public ButtonEx BtnRelation => btnRelation;
    public ButtonEx BtnClearCache => btnClearCache;
    public ButtonEx BtnAllDownload => btnAllDownload;
    public string AppVersionText => txtAppVersion.Value;
    public string UserIdText => txtUserId.Value;

    public IObservable<Unit> OnClickTitleImage => btnTitleImage.OnClickAsObservable();
    public IObservable<Unit> OnClickMenu => btnMenu.OnClickAsObservable();
    public IObservable<Unit> OnClickInfo => btnNotice.OnClickAsObservable();
    public IObservable<Unit> OnClickContact => btnContact.OnClickAsObservable();
    public IObservable<Unit> OnClickTransfer => btnTransfer.OnClickAsObservable();
    public IObservable<Unit> OnClickRelation => btnRelation.OnClickAsObservable();
    public IObservable<Unit> OnClickClearCache => btnClearCache.OnClickAsObservable();
    public IObservable<Unit> OnClickAllDownload => btnAllDownload.OnClickAsObservable();

    public void SetActive(bool active) => root.SetActive(active);
    public void SetActiveRightsNotice(bool active) => imgRightsNotice.SetActive(active);
    public void SetActiveAudioLogo(bool active) => audioLogo.SetActive(active);
    public void SetActiveMenu(bool active) => menuRoot.SetActive(active);
    public void SetActiveUserId(bool active) => txtUserId.GameObject.SetActive(active);
    public void SetActiveAppVersion(bool active) => txtAppVersion.GameObject.SetActive(active);
    public void SetAppVersion(string text) => txtAppVersion.Value = text;
    public void SetUserId(string text) => txtUserId.Value = text;

    public void SetActiveTapToStart(bool active)
    {
        // Ends an earlier blink first, so showing the prompt twice does not leave two tweens
        // working on one alpha. That tween may have stopped at any alpha, hence the reset to 1
        // below.
        KillTapToStartAnimation();
        txtTapToStart.GameObject.SetActive(active);
        if (!active) return;
        txtTapToStart.Alpha = 1f;
        // Loops without end and turns back each time: 1 s to fade out and 1 s to return, so a full
        // blink takes 2 s.
        twineerTapToStart = txtTapToStart.DOFade(0f, TapToStartBlinkSeconds).SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// The blink never finishes by itself, so hiding the prompt and destroying the view both have
    /// to come through here.
    /// </summary>
    public void KillTapToStartAnimation()
    {
        twineerTapToStart?.Kill();
        twineerTapToStart = null;
    }

    public void StartTitleAnimation()
    {
        // The art is an object of its own and may be destroyed before the view, in which case the
        // call is skipped.
        if (!titleImage.IsDestroyed) titleImage.StartAnimation();
    }

    public void SetActiveTitleImage(bool active)
    {
        if (!titleImage.IsDestroyed) titleImage.SetActive(active);
    }

    public void SwitchMenu()
    {
        MenuOpen = !MenuOpen;
        // Stops a slide under way, so a quick second press turns the panel round from where it is.
        menuPanel.DOKill();
        menuSlide = menuPanel.DOAnchorPosX(MenuOpen ? MenuOpenX : MenuClosedX, MenuSlideSeconds).SetEase(Ease.OutCubic);
    }

    /// <summary>
    /// Where the closed menu waits: its left edge a margin past the screen's right edge. The panel hangs from the UI
    /// area's right edge, which a very wide screen keeps clear of its corners, so the distance is read from the screen.
    /// </summary>
    public float MenuClosedX
    {
        get
        {
            var parent = (RectTransform)menuPanel.Parent!;
            var world = parent.WorldRect;
            // Converts world units to the parent's units; a parent with no width yet gives 1
            // instead of a division by zero.
            float perPixel = world.Width > 0 ? parent.Rect.Width / world.Width : 1f;
            // Example: a parent 1000 wide that spans 2000 in the world gives 0.5. With its right
            // edge at 2000 on a screen of 2100, the gap is 50, and 50 + 300 + 40 = 390. The
            // panel's left edge then lies at 90, which is 40 past the screen's edge. The Max keeps
            // a parent that reaches beyond the screen from pulling the menu back in.
            return MathF.Max(0f, Context.ScreenSize.X - world.XMax) * perPixel + menuPanel.SizeDelta.X + MenuClosedMargin;
        }
    }

    // Kept parked while closed, so a screen that changes never shows it; a slide under way ends where it was sent.
    protected override void LateUpdate()
    {
        // Before the first switch the slide is null and the menu closed, so the first pass moves
        // the panel from its built position to the parked one.
        if (MenuOpen || menuSlide is { IsActive: true }) return;
        float x = MenuClosedX;
        // Differences up to half a unit are left alone, so the position is not written again each
        // frame for rounding.
        if (MathF.Abs(menuPanel.AnchoredPosition.X - x) > 0.5f) menuPanel.AnchoredPosition = menuPanel.AnchoredPosition with { X = x };
    }

    protected override void OnDestroy() => KillTapToStartAnimation();
}
