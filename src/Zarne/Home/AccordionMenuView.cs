using Zarne.Engine.Animation.Components;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;
using Zarne.Player;

namespace Zarne.Home;

/// <summary>
/// The side menu's look: a panel that folds in from the right edge with one button per feature, the
/// open and close tabs and a cover behind the open panel. The "Open", "Home" and "CallTransition"
/// flags stand for the menu's animation states.
/// </summary>
public sealed partial class AccordionMenuView : MonoBehaviour
{
    /// <summary>One menu button: its object, its button and its news badge if it has one.</summary>
    public sealed record AccordionMenuButton(GameObject root, ButtonEx btn, GameObject? exclamation);

    public const float NormalFoldSec = 0.25f;
    public const float FastFoldSec = 0.08f;

    internal GameObject root = null!;
    internal RectTransform panel = null!;
    internal float panelWidth = 280f;
    internal AccordionMenuButton btnOpen = null!, btnClose = null!, btnHome = null!, btnUnit = null!, btnAchievement = null!,
        btnGacha = null!, btnShop = null!, btnOption = null!;
    internal ButtonEx btnCover = null!, btnQuest = null!, btnFacility = null!, btnTeamOrganaization = null!, btnExpedition = null!,
        btnCampaign = null!, btnEventTop = null!;
    internal GameObject objEventLock = null!, objEventUnLock = null!;
    internal BeginnersGuidance? announceArrow;
    // whose story progress the beginner's arrow follows
    private Zarne.Player.LocalUser user = null!;
    public static readonly System.Numerics.Vector3 ANNOUNCE_ARROW_POSITION = new(-136.8f, 132.3f, 0f);
    public static readonly System.Numerics.Vector3 ANNOUNCE_ARROW_ROTATE = new(0f, 0f, -45f);
    internal AnimatorComponent animator = null!;
    private AnimatorParameterMemorizer? memory;
    private Tween? fold;

    public bool IsOpenLook { get; private set; }

    public bool IsHomeLook => animator.GetBool(AccordionMenuGraph.Home);

    public bool CallTransition => animator.GetBool(AccordionMenuGraph.CallTransition);

    public AnimatorComponent Animator => animator;

    /// <summary>0 folded away, 1 fully open.</summary>
    public float Unfolded => Share;

    public IObservable<System.Reactive.Unit> OnClickOpen => btnOpen.btn.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickClose => btnClose.btn.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickCover => btnCover.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickHome => btnHome.btn.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickUnit => btnUnit.btn.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickAchievement => btnAchievement.btn.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickGacha => btnGacha.btn.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickShop => btnShop.btn.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickOption => btnOption.btn.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickQuest => btnQuest.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickFacility => btnFacility.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickTeamOrganaization => btnTeamOrganaization.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickExpedition => btnExpedition.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickEventTop => btnEventTop.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnClickCampaign => btnCampaign.OnClickAsObservable();

    public bool IsActive => root.ActiveSelf;

    // The panel hangs on the right edge of the UI area; folded it sits just outside it, and is hidden, since on
    // a wide screen the area's right edge is short of the screen's.
    private float Share
    {
        get => 1f - panel.AnchoredPosition.X / panelWidth;
        set
        {
            panel.AnchoredPosition = new System.Numerics.Vector2((1f - value) * panelWidth, panel.AnchoredPosition.Y);
            panel.GameObject.SetActive(value > 0f);
        }
    }

    public BeginnersGuidance? AnnounceArrow => announceArrow is { IsDestroyed: false } ? announceArrow : null;

    private AnimatorParameterMemorizer Memory => memory ??= new AnimatorParameterMemorizer(animator);

    protected override void Start()
    {
        if (AnnounceArrow is not { } arrow) return;
        arrow.Transform.LocalPosition = ANNOUNCE_ARROW_POSITION;
        arrow.Transform.LocalEulerAngles = ANNOUNCE_ARROW_ROTATE;
    }

    protected override void OnDestroy() => fold?.Kill();

    /// <summary>Shows or hides the arrow on the quest button until the story's first steps are done; then it goes for good.</summary>
    public void SetActiveAnnounce(bool active)
    {
        if (AnnounceArrow is not { } arrow) return;
        if (LockUnlock.IsClearedAnnounceEndMission(user))
        {
            Destroy(arrow.GameObject);
            announceArrow = null;
            return;
        }
        arrow.SetActive(active);
    }

    public void Open() => SetOpen(true, animate: true);

    public void OpenImmediate()
    {
        animator.SetTrigger(AccordionMenuGraph.OpenImmediate);
        SetOpen(true, animate: false);
    }

    public void Close()
    {
        SetOpen(false, animate: true);
        SetActiveAnnounce(false);
    }

    /// <summary>The animator forgets its flags while hidden: "Home" is kept aside and set back on showing.</summary>
    public void SetActive(bool active)
    {
        if (!active) Memory.SaveBool(AccordionMenuGraph.Home);
        root.SetActive(active);
        if (active) animator.SetBool(AccordionMenuGraph.Home, Memory.LoadBool(AccordionMenuGraph.Home));
    }

    public void SetHomeView()
    {
        btnHome.root.SetActive(false);
        btnOption.root.SetActive(true);
        SetActiveAnnounce(true);
        animator.SetBool(AccordionMenuGraph.Home, true);
    }

    public void SetWithoutHomeView()
    {
        btnHome.root.SetActive(true);
        btnOption.root.SetActive(false);
        animator.SetBool(AccordionMenuGraph.Home, false);
    }

    public void SetActiveAchievementExclamation(bool active) => btnAchievement.exclamation?.SetActive(active);

    public void SetActiveItemShopExclamation(bool active) => btnShop.exclamation?.SetActive(active);

    public void SetActiveOptionExclamation(bool active) => btnOption.exclamation?.SetActive(active);

    public void SetActiveCampaign(bool active) => btnCampaign.GameObject.SetActive(active);

    public void SetActiveExpedition(bool active) => btnExpedition.GameObject.SetActive(active);

    public void SetAnimationMode(AccordionMenuPresenter.CloseAnimationMode mode) =>
        animator.SetBool(AccordionMenuGraph.CallTransition, mode == AccordionMenuPresenter.CloseAnimationMode.Fast);

    public void SetUnlockEvent(bool isUnlock)
    {
        objEventUnLock.SetActive(isUnlock);
        objEventLock.SetActive(!isUnlock);
    }

    private void SetOpen(bool open, bool animate)
    {
        btnOpen.root.SetActive(!open);
        btnClose.root.SetActive(open);
        btnCover.GameObject.SetActive(open);
        IsOpenLook = open;
        animator.SetBool(AccordionMenuGraph.Open, open);
        fold?.Kill();
        fold = null;
        float target = open ? 1f : 0f;
        if (!animate)
        {
            Share = target;
            return;
        }
        fold = EngineRoot.TweensOf(Context).To(() => Share, s => Share = s, target, CallTransition && !open ? FastFoldSec : NormalFoldSec)
            .SetEase(Ease.OutCubic).SetUpdate(true);
    }
}
