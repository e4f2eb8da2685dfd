/*
 * Draws one row of the missions list and turns its button taps into typed click streams. SetData
 * is the entry: it stores the model, resets the widgets, then either hands a mission to SetMission
 * or lights up the receive-all button. The click streams look up Model at the moment of a tap, so
 * they stay valid when the row is given other data. SetConfirmView lays the received state over
 * what SetData drew and relies on the stored Model to bring the buttons back.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Achievement;

/// <summary>One row of the missions list: a mission with its progress, rewards and buttons, or a tab's receive-all row.</summary>
public sealed partial class AchievementElement : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Achievement/AchievementElement";

    internal GameObject root = null!, frameNormal = null!, frameReceivable = null!, progressRoot = null!;
    internal Image imgCategoryIcon = null!, imgCategoryColor = null!;
    internal Text txtCategory = null!, txtDescription = null!, txtProgress = null!;
    internal GaugeEx gauge = null!;
    internal Transform[] rewardIconParents = [];
    internal ButtonEx btnReceive = null!, btnDetail = null!, btnConfirm = null!, btnBulkReceive = null!;
    internal Term termTop = null!, termCenter = null!;
    internal GameObject whiteCover = null!, confirmCover = null!, goOverLimitGold = null!;
    private CompositeDisposable disposables = new();

    public IAchievementModel? Model { get; private set; }

    public GameObject FrameNormal => frameNormal;
    public GameObject FrameReceivable => frameReceivable;
    public GameObject ProgressRoot => progressRoot;
    public Text TxtDescription => txtDescription;
    public Text TxtProgress => txtProgress;
    public GaugeEx Gauge => gauge;
    public IReadOnlyList<Transform> RewardIconParents => rewardIconParents;
    public ButtonEx BtnReceive => btnReceive;
    public ButtonEx BtnDetail => btnDetail;
    public ButtonEx BtnConfirm => btnConfirm;
    public ButtonEx BtnBulkReceive => btnBulkReceive;
    public Term TermTop => termTop;
    public Term TermCenter => termCenter;
    public GameObject WhiteCover => whiteCover;
    public GameObject ConfirmCover => confirmCover;
    public GameObject GoOverLimitGold => goOverLimitGold;

    public IObservable<AchievementModel> OnClickReceive => MissionClicks(btnReceive);

    public IObservable<AchievementModel> OnClickDetail => MissionClicks(btnDetail);

    public IObservable<Unit> OnClickConfirm => MissionClicks(btnConfirm).Select(_ => Unit.Default);

    /// <summary>
    /// Taps count only while the row holds a BulkReceiveModel; the type filter drops a mission or a
    /// null Model.
    /// </summary>
    public IObservable<CategoryType> OnClickBulkReceive =>
        btnBulkReceive.OnClickAsObservable().Select(_ => Model).OfType<BulkReceiveModel>().Select(m => m.Category);

    public static AchievementElement Create(Transform parent) =>
        UICreator.Create<AchievementElement>(TemplatePath, parent, System.Numerics.Vector3.One);

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>
    /// A row can be filled again with another model, so the old countdown is cut before anything is
    /// drawn; otherwise two timers would write to the same terms. A fresh CompositeDisposable is
    /// needed because a disposed one at once disposes whatever is added to it.
    /// </summary>
    public void SetData(IAchievementModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Model = model;
        disposables.Dispose();
        disposables = new CompositeDisposable();

        var icon = SpriteReference.GetAchievementAtlasImageByName(model.Category.GetIcon());
        imgCategoryIcon.Sprite = icon;
        imgCategoryIcon.GameObject.SetActive(icon is not null);
        imgCategoryColor.Color = model.Category.GetColor();
        txtCategory.Value = model.Category.GetGategoryName();
        // light category colours (daily, weekly) take a dark caption
        txtCategory.Color = Zarne.UI.Ink.On(imgCategoryColor.Color);
        txtDescription.Value = model.Description;

        // Everything optional goes dark first, since the previous model may have been the other
        // kind of row; the code below switches on only what this model needs.
        frameNormal.SetActive(false);
        frameReceivable.SetActive(false);
        progressRoot.SetActive(false);
        foreach (var button in new[] { btnReceive, btnDetail, btnConfirm, btnBulkReceive }) button.GameObject.SetActive(false);
        termTop.SetActive(false);
        termCenter.SetActive(false);
        // The children are copied to an array so that destroying them cannot disturb the
        // enumeration.
        foreach (var slot in rewardIconParents)
            foreach (var child in slot.Children.ToArray()) GameObject.Destroy(child.GameObject);

        if (model is AchievementModel mission)
        {
            SetMission(mission);
        }
        else
        {
            frameReceivable.SetActive(true);
            btnBulkReceive.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// When switched off, a mission's receive and detail buttons are worked out again from Model by
    /// the same tests SetMission uses, because switching on had hidden them.
    /// </summary>
    public void SetConfirmView(bool active)
    {
        confirmCover.SetActive(active);
        btnConfirm.GameObject.SetActive(active);
        if (active)
        {
            btnReceive.GameObject.SetActive(false);
            btnDetail.GameObject.SetActive(false);
            termTop.SetActive(false);
            termCenter.SetActive(false);
        }
        else if (Model is AchievementModel mission)
        {
            btnReceive.GameObject.SetActive(mission.IsClear);
            btnDetail.GameObject.SetActive(HasJump(mission));
        }
    }

    public void SetActiveOverLmitGold(bool active) => goOverLimitGold.SetActive(active);

    public void SetWhiteOut(bool active) => whiteCover.SetActive(active);

    protected override void OnDestroy()
    {
        disposables.Dispose();
        base.OnDestroy();
    }

    private void SetMission(AchievementModel mission)
    {
        progressRoot.SetActive(true);
        txtProgress.Value = WordManager.GetWordFormat("value_current_max", mission.CurrentCount, mission.BaseCount);
        // The cast comes before the division: 3 of 4 gives 0.75, where integer division would give
        // 0. A base count of zero shows an empty gauge instead of dividing.
        gauge.value = mission.BaseCount > 0 ? (float)mission.CurrentCount / mission.BaseCount : 0f;
        // Stops at the shorter of the two arrays, so with three slots a fourth reward is not
        // drawn.
        for (var i = 0; i < mission.Rewards.Length && i < rewardIconParents.Length; i++)
            ResourceIcon.Create(mission.Rewards[i], rewardIconParents[i]);
        frameNormal.SetActive(!mission.IsClear);
        frameReceivable.SetActive(mission.IsClear);
        btnReceive.GameObject.SetActive(mission.IsClear);
        btnDetail.GameObject.SetActive(HasJump(mission));
        // Without an end both terms stay hidden, as SetData left them.
        if (mission.EndAt is null) return;
        var jump = HasJump(mission);
        // Exactly one term shows: the top one when a receive or detail button is on the row, the
        // centre one when there is neither.
        termTop.SetActive(mission.IsClear || jump);
        termCenter.SetActive(!mission.IsClear && !jump);
        // Both terms get every tick, whichever is visible. Running out only writes a log line; the
        // row itself stays as drawn.
        mission.EndTimer.Subscribe(
            seconds =>
            {
                termTop.SetTerm(seconds);
                termCenter.SetTerm(seconds);
            },
            () => Log.Info("期限切れ " + mission.Description)).AddTo(disposables);
    }

    /// <summary>
    /// A cleared mission offers no jump, so SetMission never shows the receive and detail buttons
    /// together.
    /// </summary>
    private static bool HasJump(AchievementModel mission) => !mission.IsClear && mission.TransitionType != TransitionType.None;

    private IObservable<AchievementModel> MissionClicks(ButtonEx button) =>
        button.OnClickAsObservable().Select(_ => Model).OfType<AchievementModel>();
}
