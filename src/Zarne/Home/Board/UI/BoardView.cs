/*
 * Draws one sheet of the board and keeps its parts in step: squares, the lines between them, the
 * unit's icon, the marker, the sheet buttons and two side panels. BuildTemplate makes the object
 * tree and fills the internal fields the other methods rely on. Initialize links map taps to
 * OnTapBoard, SetView draws a model, and PageOpen fits pan and zoom and slides the home into view.
 * Square objects are kept and reused by id, so a change of sheet hides squares and does not
 * destroy them. Dragging and zooming belong to the touch handler, which moves the content that
 * holds the squares.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Board.UI;

/// <summary>
/// The board page's screen: the pannable map of one sheet's squares and lines, the unit's icon, the
/// selection marker, the status and sheet buttons, and the detail and status panels.
/// </summary>
public sealed class BoardView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Board/BoardView";
    // Between the header and the status and sheet buttons, so no square pans in under them at the start.
    private static readonly Vector2 MapSize = new(860, 560);
    private static readonly Vector2 MapAt = new(-220, 10);
    // The home sits two squares right of the start, so the first square keeps clear of the map's left edge.
    private const float HomeX = 2f * 150;
    /// <summary>
    /// The size handed to the touch handler for its pan and zoom sums. It is not the size of the
    /// visible map box, which is MapSize.
    /// </summary>
    private static readonly Vector2 DisplaySize = new(1334, 750);

    /// <summary>
    /// These fields are null until BuildTemplate has filled them.
    /// </summary>
    internal BoardTouchHandler touchHandler = null!;
    internal Transform squareParent = null!, transitionParent = null!, unitParent = null!;
    internal BoardSquareDetailView detailView = null!;
    internal BoardStatusView statusView = null!;
    internal Transform targetCenter = null!, home = null!;
    internal GameObject marker = null!;
    internal Vector2 markerSizeInSquare = new(140, 140);
    internal ButtonEx btnStatus = null!, btnBoard1 = null!, btnBoard2 = null!;
    internal SwitchComponent swBoard1 = null!, swBoard2 = null!;
    /// <summary>
    /// Grows as new ids are drawn and is never emptied, so it can also hold hidden squares of a
    /// sheet shown earlier.
    /// </summary>
    private readonly List<BoardSquareContent> squareContentList = [];
    private readonly Subject<Unit> onTap = new();
    private UnitIcon? unitIcon;

    public Vector3 TargetPosition => targetCenter.LocalPosition;
    public Vector3 Home => home.LocalPosition;
    public BoardSquareDetailView DetailView => detailView;
    public BoardStatusView StatusView => statusView;
    public BoardTouchHandler TouchHandler => touchHandler;
    public IReadOnlyList<BoardSquareContent> Squares => squareContentList;
    public bool IsMarkerShown => marker.ActiveSelf;
    public Transform? MarkerParent => marker.Transform.Parent;
    public bool AreSheetButtonsShown => btnBoard1.GameObject.ActiveSelf;
    public bool IsBoard1Active => swBoard1.IsOn;
    public ButtonEx StatusButton => btnStatus;
    public ButtonEx Board1Button => btnBoard1;
    public ButtonEx Board2Button => btnBoard2;
    public UnitIcon? UnitIcon => unitIcon;

    /// <summary>
    /// The list is read when someone subscribes. Squares made after that are not heard, so
    /// subscribe once SetView has made them.
    /// </summary>
    public IObservable<BoardSquareContent> OnClickIcon => Observable.Defer(() => squareContentList.Select(s => s.OnClick).Merge());
    public IObservable<Unit> OnClickStatus => btnStatus.OnClickAsObservable();
    public IObservable<BoardSheetType> OnClickBoard1 => btnBoard1.OnClickAsObservable().Select(_ => BoardSheetType.Board1);
    public IObservable<BoardSheetType> OnClickBoard2 => btnBoard2.OnClickAsObservable().Select(_ => BoardSheetType.Board2);
    public IObservable<Unit> OnTapBoard => onTap;

    public static BoardView Create() => UICreator.CreatePage<BoardView>(TemplatePath);

    /// <summary>
    /// Until this has run, OnTapBoard stays silent. A second call replaces the callback, so a tap
    /// is not reported twice.
    /// </summary>
    public void Initialize() => touchHandler.SetTap(() => onTap.OnNext(Unit.Default));

    public void SetView(BoardModel model, BoardLockedState state)
    {
        unitParent.GameObject.SetActive(true);
        if (model.UserUnit is { } unit)
        {
            unitIcon ??= UnitIcon.Create(unitParent);
            unitIcon.SetDataInBoard(unit);
        }
        var positions = model.Information;
        // Both loops go through GetOrCreate, so an id found in both lists would give one object,
        // drawn last from its unique row.
        foreach (var s in model.CommonSquares)
            GetOrCreate(Draw(model, positions, s.square_id, s.square_id_from, s.square_type, s.square_type_value));
        foreach (var s in model.UniqueSquares)
            GetOrCreate(Draw(model, positions, s.square_id, s.square_id_from, s.square_type, s.square_type_value));
        // Squares of another sheet keep their object but are not on this one.
        var shown = model.CommonSquares.Select(s => s.square_id).Concat(model.UniqueSquares.Select(s => s.square_id)).ToHashSet();
        // The line has to be switched by itself: GetOrCreate has moved it out to transitionParent,
        // so hiding the square does not hide it.
        foreach (var square in squareContentList)
        {
            square.GameObject.SetActive(shown.Contains(square.SquareID));
            square.TransitionImage.GameObject.SetActive(shown.Contains(square.SquareID));
        }
        // Has to follow the drawing loops, because it reads the label widths of the squares they
        // made or refreshed.
        PlaceLabels(model, positions, shown);
        detailView.Hide();
        statusView.SetView(model);
        SwitchBoardBtnDisplay(state);
    }

    private static BoardSquareDrawDTO Draw(BoardModel model, BoardInformation layout, int id, int from, int type, int value)
    {
        // Ids count from 1 and the flags from 0, so square 5 reads flag 4 in all four sets.
        int i = id - 1;
        var self = layout.PositionOf(id);
        // A from of 0 means there is no earlier square. The line then starts at the layout's
        // origin, and PositionOf is not asked for id 0.
        var parent = from == 0 ? Vector2.Zero : layout.PositionOf(from);
        return new BoardSquareDrawDTO(model.TransitionFlags.IsOpen(i), model.ConditionFlags.IsOpen(i), model.MaterialFlags.IsOpen(i), model.OpenFlags.IsOpen(i),
            id, from, type, value, new Vector3(self, 0f), new Vector3(parent, 0f));
    }

    // A label below a square that a course leaves downwards would have the course drawn across it.
    private void PlaceLabels(BoardModel model, BoardInformation layout, HashSet<int> shown)
    {
        var links = model.CommonSquares.Select(s => (s.square_id, s.square_id_from))
            .Concat(model.UniqueSquares.Select(s => (s.square_id, s.square_id_from)));
        // Each course is a pair of end points in layout coordinates, with the origin standing in
        // for a from of 0 as in Draw.
        var courses = links.Where(l => shown.Contains(l.square_id))
            .Select(l => (From: l.square_id_from == 0 ? Vector2.Zero : layout.PositionOf(l.square_id_from), To: layout.PositionOf(l.square_id)))
            .ToList();
        // Squares whose label has no width are skipped. The others are tested against all the
        // sheet's courses, not only their own, since a course between two other squares can also
        // cross a label.
        foreach (var square in squareContentList.Where(s => shown.Contains(s.SquareID) && s.StatusValueWidth > 0))
            square.SetStatusValueAbove(BoardLabelPlacement.Above(layout.PositionOf(square.SquareID), square.StatusValueWidth, courses));
    }

    /// <summary>
    /// Finds the square by id or makes it, then draws it. The line is lent to the square while
    /// SetView runs and goes back to the shared parent afterwards.
    /// </summary>
    public BoardSquareContent GetOrCreate(BoardSquareDrawDTO dto)
    {
        var square = GetSquareContent(dto.square_id);
        if (square is null)
        {
            square = BoardSquareContent.Create(squareParent);
            squareContentList.Add(square);
        }
        // On a reused square the line still hangs under transitionParent from the last call. It
        // must return to the square before SetView, so that new and reused squares are drawn from
        // the same starting point.
        var line = square.TransitionImage.Transform;
        line.SetParent(square.Transform, worldPositionStays: false);
        square.SetView(dto);
        square.SetTransitionParent(transitionParent);
        return square;
    }

    /// <summary>
    /// Also finds squares that are hidden at the moment, and gives null for an id not drawn so far.
    /// </summary>
    public BoardSquareContent? GetSquareContent(int square_id) => squareContentList.FirstOrDefault(s => s.SquareID == square_id);

    /// <summary>Fits pan and zoom to the layout, brings the board's home to the target centre and shows the status panel.</summary>
    public void PageOpen(BoardInformation information)
    {
        var target = TargetPosition;
        var focus = new Vector2(MathF.Abs(target.X), MathF.Abs(target.Y));
        var positions = information.Positions;
        home.LocalPosition = new Vector3(HomeX, FirstViewMiddle(positions), 0);
        // The reach to the right is the largest X; the reach up and down is the largest distance
        // from the middle line plus half. Squares up to X 900 and Y 300 or -300 give (900, 450).
        // An empty layout gives (0, 0), where Max alone would throw.
        var max = new Vector2(positions.Count == 0 ? 0 : positions.Max(p => p.X), 1.5f * (positions.Count == 0 ? 0 : positions.Max(p => MathF.Abs(p.Y))));
        // Must come before the slide below, which returns without doing anything until the
        // handler's controllers exist. Home was set above because the slide reads it.
        touchHandler.SetInit(DisplaySize, max, focus);
        touchHandler.SetPositionUseTween(TargetPosition, Home, null, null);
        statusView.Show();
        SetActiveMarker(false);
    }

    /// <summary>
    /// The height that puts the squares the map shows at its opening (those within its width of the home) midway between its
    /// top and bottom edges, so a sheet's top row is not cut by the map's edge.
    /// </summary>
    private static float FirstViewMiddle(IReadOnlyList<Vector2> positions)
    {
        // With HomeX 300 and a map 860 wide, this takes squares with X from -130 to 730. If their
        // heights run from -300 to 150, the result is -75; with no square in that span it is 0.
        var seen = positions.Where(p => MathF.Abs(p.X - HomeX) <= MapSize.X / 2).ToList();
        return seen.Count == 0 ? 0 : (seen.Min(p => p.Y) + seen.Max(p => p.Y)) / 2;
    }

    /// <summary>
    /// Does nothing before PageOpen has set up the touch handler, and then neither callback is run.
    /// </summary>
    public void SetPositionUseTween(Vector3 target, Vector3 self, Action? onStart, Action? onComplete) =>
        touchHandler.SetPositionUseTween(target, self, onStart, onComplete);

    /// <summary>
    /// Only moves the marker; SetActiveMarker shows it. Position and size are set again on each
    /// move, and as first sibling it comes before the new parent's other children.
    /// </summary>
    public void SetMarker(Transform parent)
    {
        marker.Transform.SetParent(parent, worldPositionStays: false);
        marker.Transform.SetAsFirstSibling();
        marker.Transform.LocalPosition = Vector3.Zero;
        marker.RectTransform!.SizeDelta = markerSizeInSquare;
    }

    public void SetActiveMarker(bool b) => marker.SetActive(b);

    // the parameter keeps its given name
#pragma warning disable IDE1006
    public void SwitchBoardBtnActive(bool IsBoard1Active)
#pragma warning restore IDE1006
    {
        // Inside this method the name means the argument, not the property, which reads swBoard1.
        // Setting both switches from one value leaves exactly one sheet button lit.
        swBoard1.Switch(IsBoard1Active);
        swBoard2.Switch(!IsBoard1Active);
    }

    public void SwitchBoardBtnDisplay(BoardLockedState state)
    {
        // The two buttons come and go together: with only the first sheet open there is nothing to
        // switch to.
        bool show = state != BoardLockedState.OnlyBoard1;
        btnBoard1.GameObject.SetActive(show);
        btnBoard2.GameObject.SetActive(show);
    }

    /// <summary>
    /// The action runs when a drag begins, not on a plain press, whatever the handler's property is
    /// called. There is one slot, so a new action replaces the last.
    /// </summary>
    public void SetCancelAction(Action action) => touchHandler.OnPointerDownAction = action;

    /// <summary>
    /// Completes the stream, so subscribers to OnTapBoard are told that no more taps will come.
    /// </summary>
    protected override void OnDestroy() => onTap.OnCompleted();

    /// <summary>
    /// Builds the tree in code and binds each part to its field. Parts under the map's box are cut
    /// at its edge by the mask; buttons and panels hang on the root and are not.
    /// </summary>
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(BoardView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<BoardView>();

        var map = ViewFactory.Box(go.Transform, "Map", MapSize, MapAt, new Color(0.05f, 0.08f, 0.16f, 0.6f));
        map.AddComponent<RectMask>();
        view.touchHandler = map.AddComponent<BoardTouchHandler>();
        var content = new GameObject("Content", map.Transform, rectTransform: true);
        view.touchHandler.content = content.RectTransform!;
        // Made before Squares, so the lines come earlier among the content's children than the
        // squares they join.
        view.transitionParent = new GameObject("Transitions", content.Transform, rectTransform: true).Transform;
        view.squareParent = new GameObject("Squares", content.Transform, rectTransform: true).Transform;
        view.home = new GameObject("Home", content.Transform, rectTransform: true).Transform;
        view.home.LocalPosition = new Vector3(HomeX, 0, 0);
        // Hangs on the map, not on the content, so it stays put while the content pans. Home is a
        // child of the content and moves with it, which is what lets a slide bring one onto the
        // other.
        view.targetCenter = new GameObject("TargetCenter", map.Transform, rectTransform: true).Transform;
        view.marker = ViewFactory.Box(content.Transform, "Marker", view.markerSizeInSquare, Vector2.Zero, new Color(1f, 1f, 1f, 1f), raycast: false);
        view.marker.SetActive(false);

        // The unit's icon stands in the bottom row beside the sheet buttons, off the map, so it covers no square.
        var unit = new GameObject("UnitParent", go.Transform, rectTransform: true);
        unit.RectTransform!.SizeDelta = new Vector2(110, 110);
        unit.RectTransform.AnchoredPosition = new Vector2(-120, -310);
        unit.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        view.unitParent = unit.Transform;

        view.btnStatus = DetailLayout.Button(go.Transform, "StatusButton", new Vector2(200, 60), new Vector2(-540, -310), PopupLayout.NegativeColor,
            WordManager.GetWord("board_btn_status"), out _);
        (view.btnBoard1, view.swBoard1) = SheetButton(go.Transform, "Board1Button", "1", new Vector2(-370, -310));
        (view.btnBoard2, view.swBoard2) = SheetButton(go.Transform, "Board2Button", "2", new Vector2(-250, -310));

        view.detailView = BoardSquareDetailView.Build(go.Transform, new Vector2(440, 560), new Vector2(440, -15));
        view.statusView = BoardStatusView.Build(go.Transform, new Vector2(440, 560), new Vector2(440, -15));
        // The detail panel has the same size and place as the status panel, so it starts hidden to
        // keep the two from overlapping.
        view.detailView.GameObject.SetActive(false);
        return go;
    }

    /// <summary>
    /// Makes a button whose lit look is a panel laid over the base colour. The panel is made before
    /// the label, so the text comes after it among the children.
    /// </summary>
    private static (ButtonEx, SwitchComponent) SheetButton(Transform parent, string name, string label, Vector2 position)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(110, 60), position, PopupLayout.NegativeColor);
        var on = ViewFactory.Panel(go.Transform, "On", PopupLayout.PositiveColor, raycast: false);
        var sw = go.AddComponent<SwitchComponent>();
        // There is no node for the off state; the button's own box is what remains when the panel
        // is off.
        sw.SetNodes(on, null);
        ViewFactory.Label(go.Transform, "Text", 22, Color.White).Value = WordManager.GetWord("unit_board") + label;
        return (go.AddComponent<ButtonEx>(), sw);
    }
}
