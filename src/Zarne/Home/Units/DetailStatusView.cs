using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Player.Models;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>
/// The status tab: level and exp, the stats with their bonuses, each skill board's released share, the
/// level-up and board buttons (or their padlocked stand-ins) and the unit's standing figure.
/// </summary>
public sealed class DetailStatusView : MonoBehaviour
{
    internal LvExpContentUI lvExpContent = null!;
    internal StatusContentUI statusContent = null!;
    internal Text txtLevelup = null!;
    internal Text[] txtRate = [];
    internal ButtonEx btnLevelup = null!, btnBoard = null!, btnLockLevelup = null!, btnLockBoard = null!, btnStatusDetail = null!;
    internal Transform spineParent = null!;
    private MenuSpineUnit? spineUnit;
    private string avatarName = string.Empty;
    private bool hasFigure;

    public LvExpContentUI LvExpContent => lvExpContent;
    public StatusContentUI StatusContent => statusContent;
    public IReadOnlyList<Text> RateTexts => txtRate;
    public string LevelupCaption => txtLevelup.Value;
    public ButtonEx LevelupButton => btnLevelup;
    public ButtonEx LockLevelupButton => btnLockLevelup;
    public ButtonEx BoardButton => btnBoard;
    public ButtonEx LockBoardButton => btnLockBoard;
    public ButtonEx StatusDetailButton => btnStatusDetail;
    public Transform SpineParent => spineParent;

    /// <summary>The figure, made with an empty avatar when none is made yet.</summary>
    public MenuSpineUnit SpineUnit => spineUnit ??= MakeFigure(string.Empty);

    public IObservable<Unit> OnLevelup => btnLevelup.OnClickAsObservable();
    public IObservable<Unit> OnBoard => btnBoard.OnClickAsObservable();
    public IObservable<Unit> OnLockLevelup => btnLockLevelup.OnClickAsObservable();
    public IObservable<Unit> OnLockBoard => btnLockBoard.OnClickAsObservable();
    public IObservable<Unit> OnStatusDetail => btnStatusDetail.OnClickAsObservable();
    public IObservable<MenuSpineUnit> OnSpineUnit => SpineUnit.OnClick;

    /// <summary>The detail page's form: rates from the player's boards, the second shown only once that board is open.</summary>
    public void SetView(UnitDetailModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (model.UserUnit is not { } unit) return;
        SetFigureAndCaption(unit);
        foreach (var t in txtRate) t.Value = "0";
        var rates = Zarne.Home.Board.BoardReleaseCondition.CalcBoardReleasedRate(model.User, model.UnitID);
        var state = Zarne.Home.Board.BoardReleaseCondition.GetBoardLockedState(model.User, model.UnitID, rates);
        for (int i = 0; i < txtRate.Length && i < rates.Length; i++)
        {
            txtRate[i].Value = rates[i].ToString(CultureInfo.InvariantCulture);
            if (i > 0) RateRow(i).SetActive((int)state > 99);
        }
        lvExpContent.SetView(unit);
        statusContent.SetView(unit);
    }

    /// <summary>The form for a unit alone: each of its boards' open share, the texts past its boards hidden.</summary>
    public void SetView(UserUnitModel userUnit)
    {
        ArgumentNullException.ThrowIfNull(userUnit);
        SetFigureAndCaption(userUnit);
        if (userUnit.UnitBoard.Count == 0)
        {
            foreach (var t in txtRate) t.Value = "0";
        }
        else
        {
            foreach (var (key, board) in userUnit.UnitBoard)
            {
                if (key < 1 || key > txtRate.Length) continue;
                int squares = board.BoardSquareData.Count > 0 ? board.BoardSquareData.Count : UserBoardModel.SquareCount;
                txtRate[key - 1].Value = (board.OpenCount() * 100 / squares).ToString(CultureInfo.InvariantCulture);
                RateRow(key - 1).SetActive(true);
            }
            for (int i = userUnit.UnitBoard.Count; i < txtRate.Length; i++) RateRow(i).SetActive(false);
        }
        lvExpContent.SetView(userUnit);
        statusContent.SetView(userUnit);
    }

    public void SetInteractiveLevelUpButton(bool b) => btnLevelup.Interactable = b;

    public void SetInteractiveBoardButton(bool b) => btnBoard.Interactable = b;

    /// <summary>The level-up button while level-up is open, its padlocked stand-in while it is not.</summary>
    public void SetUnlockLevelupButton(bool isUnlock)
    {
        btnLevelup.GameObject.SetActive(isUnlock);
        btnLockLevelup.GameObject.SetActive(!isUnlock);
    }

    /// <summary>The board button while the board is unlocked, its padlocked stand-in while it is not.</summary>
    public void SetUnlockBoardButton(bool isUnlock)
    {
        btnBoard.GameObject.SetActive(isUnlock);
        btnLockBoard.GameObject.SetActive(!isUnlock);
    }

    private GameObject RateRow(int index) => txtRate[index].Transform.Parent!.GameObject;

    // The figure stands outside the tab's own rectangle, so it comes and goes with the tab by hand.
    protected override void OnEnable() => ShowFigure(hasFigure);

    protected override void OnDisable() => ShowFigure(false);

    // the template enables the tab before its figure's place is made
    private void ShowFigure(bool show) => (spineParent as Transform)?.GameObject.SetActive(show);

    private void SetFigureAndCaption(UserUnitModel unit)
    {
        txtLevelup.Value = unit.IsLevelMax ? ConstantWords.EVOLVE : ConstantWords.LVUP;
        // a unit whose content has no menu figure leaves the place empty rather than an error
        hasFigure = MenuSpineUnit.Exists(unit.AvatarName);
        spineParent.GameObject.SetActive(hasFigure && GameObject.ActiveSelf);
        if (!hasFigure) return;
        if (spineUnit is null) spineUnit = MakeFigure(unit.AvatarName);
        else if (avatarName != unit.AvatarName) spineUnit.SetUnit(unit.AvatarName);
        avatarName = unit.AvatarName;
    }

    private MenuSpineUnit MakeFigure(string avatar)
    {
        var figure = MenuSpineUnit.Create(spineParent, avatar);
        avatarName = avatar;
        // A tap on the figure steps its animation.
        Zarne.Engine.Rx.LifetimeExtensions.AddTo(figure.OnClick.SubscribeGuarded(f => f.SwitchAnimation(), "DetailStatusView.spineUnit.OnClick"),
            figure.GameObject);
        return figure;
    }

    /// <summary>The tab at <paramref name="position"/> in <paramref name="parent"/>; its figure in <paramref name="figureParent"/>, a screen-wide
    /// rectangle.</summary>
    internal static DetailStatusView Build(Transform parent, Vector2 position, Vector2 size, Transform figureParent)
    {
        var go = new GameObject("StatusView", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        var view = go.AddComponent<DetailStatusView>();
        view.lvExpContent = LvExpContentUI.Build(go.Transform, "LvExp", new Vector2(-120, 105));
        view.txtRate = Enumerable.Range(1, Zarne.Home.Board.BoardReleaseCondition.MAX_BOARD_NUM).Select(n => Rate(go.Transform, n)).ToArray();
        view.statusContent = StatusContentUI.Build(go.Transform, "Status", new Vector2(0, -8));
        view.btnStatusDetail = Button(go.Transform, "StatusDetailButton", new Vector2(-190, -105), PopupLayout.NegativeColor, out var statusDetail, 140);
        statusDetail.Value = WordManager.GetWord("unit_status_detail_button");
        view.btnLevelup = Button(go.Transform, "LevelupButton", new Vector2(160, -105), PopupLayout.PositiveColor, out view.txtLevelup, 200);
        view.btnLockLevelup = Button(go.Transform, "LockLevelupButton", new Vector2(160, -105), PopupLayout.NegativeColor, out var lockLevelup, 200);
        lockLevelup.Value = WordManager.GetWord("unit_lvup_locked");
        view.btnLockLevelup.GameObject.SetActive(false);
        view.btnBoard = Button(go.Transform, "BoardButton", new Vector2(-35, -105), PopupLayout.PositiveColor, out var board, 150);
        board.Value = WordManager.GetWord("unit_board");
        view.btnLockBoard = Button(go.Transform, "LockBoardButton", new Vector2(-35, -105), PopupLayout.NegativeColor, out var lockBoard, 150);
        lockBoard.Value = WordManager.GetWord("unit_board_locked");
        view.btnLockBoard.GameObject.SetActive(false);
        // The figure stands at the screen's right edge, clear of the page's next button on any screen width.
        var figure = new GameObject("StatusSpineParent", figureParent, rectTransform: true);
        var rt = figure.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 0.5f);
        rt.SizeDelta = new Vector2(150, 220);
        rt.AnchoredPosition = new Vector2(-110, 0);
        figure.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        view.spineParent = figure.Transform;
        return view;
    }

    private static ButtonEx Button(Transform parent, string name, Vector2 position, Color color, out Text label, float width)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(width, 64), position, color);
        label = ViewFactory.Label(go.Transform, "Text", 26, Color.White);
        return go.AddComponent<ButtonEx>();
    }

    /// <summary>One board's released share: "ボードN" and the percentage.</summary>
    private static Text Rate(Transform parent, int board)
    {
        var go = DetailLayout.Panel(parent, "Rate" + board, new Vector2(220, 34), new Vector2(140, 142 - board * 38)).GameObject;
        DetailLayout.Value(go.Transform, "Caption", new Vector2(-50, 0), 110, 18, TextAnchor.MiddleLeft).Value =
            WordManager.GetWordFormat("unit_board_rate", board);
        var value = DetailLayout.Value(go.Transform, "Value", new Vector2(50, 0), 70, 20, TextAnchor.MiddleRight);
        DetailLayout.Value(go.Transform, "Percent", new Vector2(96, 0), 22, 18, TextAnchor.MiddleLeft).Value = "%";
        return value;
    }
}
