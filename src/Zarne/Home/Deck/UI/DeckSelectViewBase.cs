/*
 * Holds two deck views and lets them take turns in front, so that paging can slide one out while
 * the other comes in. The isActive flag of each deck view says which is in front, and one of the
 * two must carry it. A page is built by BuildBase, gets its overlays through WithShell, and is
 * then filled by SetView, which writes to the front view and points the shared drag and drop at
 * it. Switch flips the flags, calls SetView for the new front view and starts the slide.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Home.Deck.UI;

/// <summary>
/// The common screen of the deck pages: two deck views (the one in front and the one that slides in), the team name,
/// the totals, the paging, detail and remove-all buttons and the drag and drop of the figures.
/// </summary>
public abstract class DeckSelectViewBase : ViewBase
{
    public const float MOVE_VIEW_DURATION = 0.1f;
    public const float MOVE_VIEW_DELAY_START_AFTER = 0.0f;
    private static readonly Color ButtonColor = new(0.22f, 0.36f, 0.58f, 1f);

    internal DeckView[] deckViews = null!;
    internal TeamNameUI teamNameUI = null!;
    internal TotalStatusUI totalStatusUI = null!;
    internal ButtonEx btnForward = null!, btnBack = null!, btnDetail = null!, btnAllRemove = null!;
    /// <summary>
    /// One instance serves both deck views; SetView aims it again at whichever is in front.
    /// </summary>
    private readonly DragAndDropInDeck dragAndDrop = new();
    /// <summary>
    /// Set by WithShell. SetView and Switch read it through the Shell property, which throws while
    /// it is still null.
    /// </summary>
    private ShellServices? shell;

    public IReadOnlyList<DeckView> DeckViews => deckViews;
    /// <summary>
    /// Goes by the isActive flag, not by whether the game object is shown, since during a slide
    /// both are shown. First throws if neither view carries the flag.
    /// </summary>
    public DeckView FrontDeckView => deckViews.First(v => v.isActive);
    public TeamNameUI TeamNameUI => teamNameUI;
    public TotalStatusUI TotalStatusUI => totalStatusUI;
    public ButtonEx BtnForward => btnForward;
    public ButtonEx BtnBack => btnBack;
    public ButtonEx BtnDetail => btnDetail;
    public ButtonEx BtnAllRemove => btnAllRemove;
    public DragAndDropInDeck DragAndDrop => dragAndDrop;

    /// <summary>
    /// Merges the streams of both deck views, so one subscription keeps working after paging,
    /// whichever view is in front.
    /// </summary>
    public IObservable<int> OnOrganize => deckViews.Select(v => v.Foundation.OnOrganaize).Merge();
    public IObservable<int> OnUnitFigure => deckViews.Select(v => v.Foundation.OnClickUnitFigure).Merge();
    public IObservable<Unit> OnEditTeamName => teamNameUI.BtnEdit.OnClickAsObservable();
    public IObservable<Unit> OnForward => btnForward.OnClickAsObservable();
    public IObservable<Unit> OnBack => btnBack.OnClickAsObservable();
    public IObservable<Unit> OnDetail => btnDetail.OnClickAsObservable();
    public IObservable<Unit> OnAllRemove => btnAllRemove.OnClickAsObservable();

    /// <summary>The overlays the factory gave: the canvas the figures are dragged over and the touch guard of a slide.</summary>
    private ShellServices Shell => shell ?? throw new InvalidOperationException(GetType().Name + " was made without its overlays");

    /// <summary>A made view with the overlays it works with.</summary>
    /// <exception cref="ArgumentNullException">no overlays were given</exception>
    protected static T WithShell<T>(T view, ShellServices shell) where T : DeckSelectViewBase
    {
        ArgumentNullException.ThrowIfNull(shell);
        view.shell = shell;
        return view;
    }

    public override void Show()
    {
        base.Show();
        // Showing the page must not bring up both decks: only the one flagged as front is switched
        // on.
        foreach (var v in deckViews) v.SetActive(v.isActive);
    }

    public override void Hide()
    {
        base.Hide();
        // Hides the objects but leaves the isActive flags alone, so the next Show brings back the
        // same deck.
        foreach (var v in deckViews) v.SetActive(false);
    }

    /// <summary>Fills the deck view in front from the model.</summary>
    public virtual void SetView(DeckSelectModelBase model)
    {
        var front = FrontDeckView;
        totalStatusUI.SetView(model.TotalBattlePower, model.TotalSearch);
        teamNameUI.SetView(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", WordManager.GetWord("team"), model.CurrentDeckNo),
            model.TeamName);
        var dtos = Dtos(model);
        front.Foundation.SetView(dtos);
        // An id that is zero or not found among the user's units leaves unitId at 0, so a deck
        // made up of such places disables both the detail and the remove-all button.
        bool any = dtos.Any(d => d.unitId != 0);
        btnDetail.Interactable = any;
        btnAllRemove.Interactable = any;

        // The setters come before Init, because Init builds its presenter from the values stored
        // at that moment. Repeating this on each fill moves the dragging to the current front
        // view.
        dragAndDrop.SetDraggables(front.Foundation.Draggables);
        dragAndDrop.SetDroppables(front.Foundation.UnitTables);
        dragAndDrop.SetDraggingObjectParent(front.Foundation.DraggingObjectParent);
        dragAndDrop.SetCanvasScale(Shell.Canvas?.DefaultCanvas.ScaleFactor ?? 1f);
        dragAndDrop.SetChangeAction(model.Change);
        dragAndDrop.Init();
    }

    /// <summary>Places 0..2 from the columns' main units, 3..5 from their sub units.</summary>
    private static List<DeckUnitDTO> Dtos(DeckSelectModelBase model)
    {
        // All main units come first, then all sub units. Columns (11, 21), (12, 0), (13, 23) give
        // 11, 12, 13, 21, 0, 23, so the sub unit of column c is at c + 3.
        var ids = model.TeamMemberDetails.Select(m => m.MainUnitID).Concat(model.TeamMemberDetails.Select(m => m.SubUnitID));
        var list = new List<DeckUnitDTO>();
        foreach (var id in ids)
        {
            var dto = new DeckUnitDTO();
            // An empty or unknown unit still adds a blank entry to the list, which keeps the later
            // units at their own place index.
            if (id != 0 && model.User.FindUnit(id) is { } unit)
            {
                // The equipped weapon's category decides the weapon type; without one, the unit's
                // default weapon type is used.
                dto.Set(id, unit.Level, unit.Style, unit.EquipWeapon?.weapon.category ?? (int)unit.DefaultWeaponType,
                    model.ZoqUnitIdList.Contains(id), unit.AvatarName, Zarne.Master.EventBoostPoint.GetBoostRate(model.EventID, id));
            }
            list.Add(dto);
        }
        return list;
    }

    /// <summary>Pages with a slide: the new deck comes in from the right going forward, from the left going back.</summary>
    public void Switch(DeckSelectModelBase model, bool forward)
    {
        // The flags flip before SetView runs, because SetView fills whatever FrontDeckView
        // returns. Flipping later would overwrite the deck that is sliding out.
        foreach (var v in deckViews) v.isActive = !v.isActive;
        var incoming = FrontDeckView;
        var outgoing = deckViews.First(v => !v.isActive);
        incoming.SetActive(true);
        outgoing.SetActive(true);
        SetView(model);
        var overlays = Shell;
        float width = overlays.Canvas?.DefaultCanvasRectTransform.Rect.Width ?? 1334f;
        // Read before the slide changes any position. Both views are built at the same spot, so
        // this one value serves as the resting place of both when the slide ends.
        var home = incoming.GameObject.RectTransform!.AnchoredPosition;
        Switcher.MoveView(incoming.GameObject.RectTransform!, outgoing.GameObject.RectTransform!, forward, width,
            () => overlays.TouchGuard.Show(),
            () =>
            {
                // Both views go back to the resting place, the outgoing one included, so it is
                // ready to be the incoming one at the next paging.
                overlays.TouchGuard.Hide();
                incoming.GameObject.RectTransform!.AnchoredPosition = home;
                outgoing.GameObject.RectTransform!.AnchoredPosition = home;
                outgoing.SetActive(false);
            },
            MOVE_VIEW_DURATION, MOVE_VIEW_DELAY_START_AFTER);
    }

    protected override void OnDestroy()
    {
        // Releases the current presenter along with the page.
        dragAndDrop.Dispose();
        base.OnDestroy();
    }

    /// <summary>The parts both deck pages share; deck view 0 starts in front.</summary>
    internal static T BuildBase<T>(EngineContext context, string name) where T : DeckSelectViewBase, new()
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<T>();
        view.deckViews = [DeckView.Build(go.Transform, "DeckView0"), DeckView.Build(go.Transform, "DeckView1")];
        view.deckViews[0].isActive = true;
        // The second view's flag keeps its default of false, which matches the hidden object and
        // leaves view 0 as the single front view.
        view.deckViews[1].GameObject.SetActive(false);
        view.teamNameUI = TeamNameUI.Build(go.Transform);
        view.totalStatusUI = TotalStatusUI.Build(go.Transform);
        // The paging buttons stand at x -620 and 120, each 370 units from the deck views' centre
        // at -250. With a deck 660 wide, that leaves them just outside its edges.
        view.btnBack = DetailLayout.Button(go.Transform, "BackButton", new Vector2(60, 120), new Vector2(-620, -40), ButtonColor, "◀", out _);
        view.btnForward = DetailLayout.Button(go.Transform, "ForwardButton", new Vector2(60, 120), new Vector2(120, -40), ButtonColor, "▶", out _);
        view.btnDetail = DetailLayout.Button(go.Transform, "DetailButton", new Vector2(160, 56), new Vector2(300, 55), ButtonColor,
            WordManager.GetWord("deck_btn_detail"), out _);
        view.btnAllRemove = DetailLayout.Button(go.Transform, "AllRemoveButton", new Vector2(160, 56), new Vector2(480, 55), ButtonColor,
            WordManager.GetWord("btn_all_remove"), out _);
        return view;
    }
}
