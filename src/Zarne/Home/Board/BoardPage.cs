/*
 * Runs the skill board as one page with a reused view and a short-lived model. Open stores the
 * unit and goes through UpdateModelAndOpenView, which fills the model, builds or refreshes the
 * view and binds the two. A tapped square passes through SelectContent into the model's selected
 * square and box, and changes to either come back through ApplySelection, which marks the paying
 * box and sets the release button. Subscriptions to the view itself live in one disposable, those
 * tied to the current model in another that Close replaces. Switching sheets is a Close followed
 * by a fresh open for the same unit.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.Board.UI;
using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.Board;

/// <summary>
/// A unit's skill board, one sheet at a time: select a square, choose the box that pays, confirm, and
/// the page sends "board/release", applies the answer, redraws the sheet and shows what the square gave.
/// </summary>
public sealed partial class BoardPage(HomeServices services) : PageBase<BoardRequest>(services), IDisposable
{
    private BoardModel? model;
    private BoardView? view;
    private ConfirmReleaseBoardPopup? confirmPopup;
    private BoardResultPopup? resultPopup;
    private BoardResultStatusUpEffect? statusUpEffect;
    private BoardResultOverlayPage? resultPage;
    /// <summary>
    /// Holds the subscriptions made once per created view; Close leaves it alone, so a hidden view
    /// still answers when it is shown again.
    /// </summary>
    private CompositeDisposable disposable = new();
    /// <summary>
    /// Holds the subscriptions bound to the current model; Close ends them together with it, so no
    /// handler keeps writing to a disposed model.
    /// </summary>
    private CompositeDisposable boardChangeDisposable = new();
    /// <summary>
    /// Kept beside the model because Close sets the model to null while the back stack and the lock
    /// popup may still need the unit.
    /// </summary>
    private int unitId;
    private BoardLockedState boardLockedState;
    private BoardSheetType currentSheetType = BoardSheetType.Board1;
    private Zarne.Engine.Audio.Playback? voice;

    public override PageType PageType => PageType.Board;
    public override BGMType BGMType => BGMType.DontChange;

    public BoardModel? Model => model;
    public BoardView? View => view;
    public ConfirmReleaseBoardPopup? ConfirmPopup => confirmPopup;
    public BoardResultPopup? ResultPopup => resultPopup;
    public BoardResultOverlayPage? ResultPage => resultPage;
    /// <summary>
    /// Hands out null once the effect's engine object is destroyed, so callers need no check of
    /// their own.
    /// </summary>
    public BoardResultStatusUpEffect? StatusUpEffect => statusUpEffect is { IsDestroyed: false } e ? e : null;
    public BoardSheetType CurrentSheetType => currentSheetType;
    public BoardLockedState LockedState => boardLockedState;

    /// <summary>
    /// Refuses the page while the feature is locked for this player: the popup opens instead and
    /// false is returned.
    /// </summary>
    public override IObservable<bool> IsTransition()
    {
        if (LockUnlock.IsUnlockBoard(Services.User)) return base.IsTransition();
        LockedFeaturePopup.Open(LockUnlock.BoardUnlockQuestId, Navigator, Popups);
        return Observable.Return(false);
    }

    protected override void Open(BoardRequest request)
    {
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord("page_title_board"));
        header?.Show(CommonHeaderPresenter.BackAndTitle);
        // the page's explanation, once per player
        Services.HowToPlay.OpenIfUnread(Zarne.Player.Models.TutorialType.BoardPage, true);
        unitId = request.UnitId;
        // A disposed CompositeDisposable disposes whatever is added to it, so reopening after
        // Dispose needs new ones or the new subscriptions would end at once.
        if (disposable.IsDisposed) disposable = new CompositeDisposable();
        if (boardChangeDisposable.IsDisposed) boardChangeDisposable = new CompositeDisposable();
        // Must be set before the view opens: SetView receives it, and ChangeSheet tests it on a
        // tap.
        boardLockedState = BoardReleaseCondition.GetBoardLockedState(Services.User, unitId);
        currentSheetType = BoardSheetType.Board1;
        UpdateModelAndOpenView(unitId);
    }

    /// <summary>
    /// Hides the view but keeps it for the next opening, while the model is dropped and built anew.
    /// Dispose is what ends the view's own subscriptions.
    /// </summary>
    public override void Close(PageType destination)
    {
        view?.Hide();
        model?.Dispose();
        model = null;
        boardChangeDisposable.Dispose();
        boardChangeDisposable = new CompositeDisposable();
        Services.CommonBackground?.SwitchWhite();
        voice?.Stop();
        voice = null;
    }

    public override void RegisterToBackStack() => BackManager.Register(new BoardRequest(model?.UnitID ?? unitId));

    public void Dispose()
    {
        disposable.Dispose();
        boardChangeDisposable.Dispose();
        model?.Dispose();
        resultPage?.Dispose();
    }

    private void UpdateModelAndOpenView(int id)
    {
        Services.CommonBackground?.SwitchBlue();
        // After Close the model is null and a new one is made; Update serves an opening that finds
        // the model still alive.
        if (model is null) model = new BoardModel(Services.User, id, currentSheetType);
        else model.Update(id, currentSheetType);
        if (view is null || view.IsDestroyed)
        {
            InitializeView();
        }
        else
        {
            view.SetView(model, boardLockedState);
            view.SwitchBoardBtnActive(currentSheetType == BoardSheetType.Board1);
            // The kept view already has its click handlers, so only the model-bound ones are
            // attached here; repeating the others would make one tap act twice.
            InitializeViewWithModel();
        }
        view!.Show();
        view.PageOpen(model.Information);
    }

    private void InitializeView()
    {
        view = BoardView.Create();
        view.Initialize();
        view.SetView(model!, boardLockedState);
        view.SwitchBoardBtnActive(currentSheetType == BoardSheetType.Board1);
        view.OnClickIcon.SubscribeGuarded(SelectContent, "BoardPage.OnClickIcon").AddTo(disposable);
        // Leaves the selected square in the model while hiding its detail, which is why
        // SelectContent also checks whether the detail is showing.
        view.OnClickStatus.SubscribeGuarded(_ =>
        {
            view.DetailView.Hide();
            view.StatusView.Show();
            view.SetPositionUseTween(view.TargetPosition, view.Home, () => Services.TouchGuard.Show(), () =>
            {
                Services.TouchGuard.Hide();
                view.SetActiveMarker(false);
            });
        }, "BoardPage.OnClickStatus").AddTo(disposable);
        view.OnClickBoard1.Merge(view.OnClickBoard2).SubscribeGuarded(ChangeSheet, "BoardPage.OnClickBoard1").AddTo(disposable);
        view.OnTapBoard.SubscribeGuarded(_ => CancelSelection(), "BoardPage.OnTapBoard").AddTo(disposable);
        view.SetCancelAction(CancelSelection);
        InitializeViewWithModel();
    }

    private void CancelSelection()
    {
        if (view is null) return;
        HideDetailView();
        view.StatusView.Hide();
    }

    private void ChangeSheet(BoardSheetType sheet)
    {
        // Anything ranked below AllReleased counts as closed, so the popup lists the conditions
        // and the current sheet stays as it was.
        if (sheet == BoardSheetType.Board2 && boardLockedState < BoardLockedState.AllReleased)
        {
            Popups.OpenSimplePopup(WordManager.GetWord("board_lock_popup_title"), BoardReleaseCondition.GetBoard2ReleaseCondition(Services.User, unitId),
                "OK",
                () => Popups.CloseAll());
            return;
        }
        currentSheetType = sheet;
        ReopenToChangePage();
    }

    private void ReopenToChangePage()
    {
        // Read before Close, which sets the model to null.
        int id = model?.UnitID ?? unitId;
        Close(PageType.None);
        Services.Header?.SetTitle(WordManager.GetWord(currentSheetType == BoardSheetType.Board1 ? "page_title_board" : "page_title_board2"));
        UpdateModelAndOpenView(id);
    }

    private void InitializeViewWithModel()
    {
        var v = view!;
        var m = model!;
        v.DetailView.OnRelease.Subscribe(_ => OpenReleaseQuestion()).AddTo(boardChangeDisposable);
        v.DetailView.OnClickMaterial.SubscribeGuarded(cell =>
        {
            // A second tap on the chosen box takes the choice back; the null box then reaches
            // ApplySelection, which disables the release button.
            if (cell.Selected)
            {
                UISound.PlaySE(SE.Cancel);
                m.SelectedBoxID.Value = null;
            }
            else
            {
                UISound.PlaySE(SE.TabChange);
                m.SelectedBoxID.Value = cell.BoxID;
            }
        }, "BoardPage.OnClickMaterial").AddTo(boardChangeDisposable);
        m.SelectedSquareID.CombineLatest(m.SelectedBoxID, (square, box) => (square, box)).Subscribe(_ => ApplySelection()).AddTo(boardChangeDisposable);
    }

    /// <summary>The chosen box is marked among the cells; the release button waits for a square and a box.</summary>
    private void ApplySelection()
    {
        // With no square selected there is nothing to mark, so clearing the selection while the
        // detail closes leaves the cells untouched.
        if (view is null || model is not { SelectedSquareID.Value: not null } m) return;
        foreach (var cell in view.DetailView.MaterialContents) cell.SwitchSelect(m.SelectedBoxID.Value is { } box && box == cell.BoxID);
        view.DetailView.InteractableToButton(m.SelectedBoxID.Value is not null);
    }

    /// <summary>Shows a square's detail and brings it to the centre; picks the first box the player can pay.</summary>
    public void SelectContent(BoardSquareContent square)
    {
        var v = view!;
        var m = model!;
        // A repeated tap is ignored only while the detail is visible; after the status button has
        // hidden it, the same square must be able to bring it back.
        if (v.DetailView.IsShow && m.SelectedSquareID.Value == square.SquareID) return;
        m.SelectedSquareID.Value = square.SquareID;
        if (m.FindSquare(square.SquareID) is not { } row) return;
        // Square ids start at 1 and the flags at 0, so square 1 reads flag 0.
        int i = square.SquareID - 1;
        bool transition = m.TransitionFlags.IsOpen(i), condition = m.ConditionFlags.IsOpen(i), open = m.OpenFlags.IsOpen(i);
        var dto = new BoardSquareDetailDTO(Services.User, row.Type, row.Value, row.ConditionId, row.MaterialGroupId, m.UnitID);
        v.DetailView.SetView(m.UnitID, transition, condition, open, dto);
        v.DetailView.Show();
        v.StatusView.Hide();
        v.SetPositionUseTween(v.TargetPosition, square.SelfLocalPosition, () => Services.TouchGuard.Show(), () =>
        {
            Services.TouchGuard.Hide();
            v.SetMarker(square.Transform);
            v.SetActiveMarker(true);
        });
        // Drops the box chosen for the previous square, so that it cannot count as payment for
        // this one.
        m.SelectedBoxID.Value = null;
        // Only a square the player may open gets a box: a free square whose parent or condition fails stays disabled too.
        if (open || !transition || !condition)
        {
            v.DetailView.InteractableToButton(false);
            return;
        }
        // A free square gets the "nothing" id, because the button needs a non-null box. Otherwise
        // the first affordable box wins: with needs of 10 and 5 against holdings of 4 and 8,
        // FindIndex gives 1 and the second box is taken. If none is affordable it gives -1, and
        // the box stays null.
        if (dto.consumeData is not { } boxes) m.SelectedBoxID.Value = BoardConstants.MATERIAL_NOTHING_ID;
        else if (Array.FindIndex(boxes, c => c.possession >= c.need) is var first and >= 0) m.SelectedBoxID.Value = boxes[first].box_id;
        // Called directly as well, so that the cells and the button are right even when the box
        // stayed null.
        ApplySelection();
    }

    private void HideDetailView()
    {
        var v = view!;
        // Touches are held off until the hide callback runs, and only then is the selection
        // cleared.
        Services.TouchGuard.Show();
        v.DetailView.Hide(() =>
        {
            Services.TouchGuard.Hide();
            // Close may have removed the model before the callback runs.
            if (model is { } m)
            {
                m.SelectedSquareID.Value = null;
                m.SelectedBoxID.Value = null;
            }
            v.SetActiveMarker(false);
        });
    }
}
