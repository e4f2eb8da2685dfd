/*
 * Shows the outcome of a draw: a header or plain title, a grid of unit icons, the OK and Again
 * buttons and a small count box. Create makes the page and fits the grid to the canvas, and
 * SetUnits fills it; only then does StartReplaceAnimation have duplicates to turn into items. The
 * icon collection is the shared state: its change events keep the tap stream in step with the
 * icons on the page. Button clicks and icon taps are only published as observables, and what
 * follows is up to the subscriber.
 */
using System.Collections.ObjectModel;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Gacha.Model;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>The draw result: the lottery header, every drawn unit, "OK" back to the hub and "Again".</summary>
public sealed class GachaResultPageView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Gacha/GachaResultPageUI";

    internal GameObject root = null!;
    internal GachaHeader header = null!;
    internal Transform parentIcon = null!;
    internal Zarne.UI.Widgets.Fitters.GridLayoutFitter gridFitter = null!;
    internal Zarne.Engine.UI.Layout.GridLayoutGroup grid = null!;
    internal ButtonEx btnToGacha = null!, btnAgain = null!;
    /// <summary>
    /// The buttons sit at x -170 and 170; at 260 wide each, that leaves 80 between them.
    /// </summary>
    private const float ButtonOffset = 170f, ButtonY = -270f, SingleScale = 1.6f;
    internal Text txtToGacha = null!, txtNextStepCount = null!, txtTitle = null!;
    internal GameObject goNextStepCount = null!;
    /// <summary>
    /// Observable because OnClickResultIcon rebuilds its merged stream at each change; a plain list
    /// would leave icons added after subscribing without a listener.
    /// </summary>
    private readonly ObservableCollection<GachaResultIcon> gachaResultIcons = [];
    /// <summary>
    /// Built at the first read of OnClickResultIcon and kept, so that callers share one stream. It
    /// starts with the icons already there, and each change switches to a new merge and drops the
    /// old one. The collection's handler is attached with the first subscriber and removed with the
    /// last.
    /// </summary>
    private IObservable<int>? onClickResultIcon;

    public GachaHeader Header => header;
    public IReadOnlyList<GachaResultIcon> Icons => gachaResultIcons;
    public ButtonEx OKButton => btnToGacha;
    public ButtonEx AgainButton => btnAgain;
    public string OKText => txtToGacha.Value;
    public string NextStepCountText => txtNextStepCount.Value;
    public bool IsNextStepCountShown => goNextStepCount.ActiveSelf;
    public bool IsActive => root.ActiveSelf;

    public IObservable<Unit> OnClickOK => btnToGacha.OnClickAsObservable();
    public IObservable<Unit> OnClickAgain => btnAgain.OnClickAsObservable();

    /// <summary>The unit id of any tapped icon, icons added later included; one shared subscription.</summary>
    public IObservable<int> OnClickResultIcon =>
        onClickResultIcon ??= Observable.FromEventPattern<System.Collections.Specialized.NotifyCollectionChangedEventHandler,
            System.Collections.Specialized.NotifyCollectionChangedEventArgs>(h => gachaResultIcons.CollectionChanged += h,
                h => gachaResultIcons.CollectionChanged -= h)
        .Select(_ => Unit.Default).StartWith(Unit.Default)
        .Select(_ => gachaResultIcons.Select(i => i.OnClick).Merge())
        .Switch().Publish().RefCount();

    /// <exception cref="ArgumentNullException">no overlays were given</exception>
    public static GachaResultPageView Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        // The canvas must exist by now: it supplies both the parent of the page and the screen
        // class for the grid.
        var canvas = shell.Canvas!;
        var view = UICreator.Create<GachaResultPageView>(TemplatePath, canvas.PageParent);
        // Five a row on every screen; the screen class of the canvas picks the spacing.
        view.gridFitter.ApplyTo(view.grid, canvas.UIAspect);
        return view;
    }

    public void SetActive(bool active) => root.SetActive(active);
    public void SetActiveOKButton(bool active) => btnToGacha.GameObject.SetActive(active);
    public void SetTextOKButton(string text) => txtToGacha.Value = text;
    /// <summary>Without "Again" the OK button stands alone in the middle.</summary>
    public void SetActiveAgainButton(bool active)
    {
        btnAgain.GameObject.SetActive(active);
        // OK moves as Again is switched: x is -170 beside it and 0 alone, with y at -270 either
        // way.
        btnToGacha.GameObject.RectTransform!.AnchoredPosition = new Vector2(active ? -ButtonOffset : 0, ButtonY);
    }

    /// <summary>The page's own title, for a result shown without the lottery's header.</summary>
    public void SetActiveTitle(bool active) => txtTitle.GameObject.SetActive(active);

    public Text TxtTitle => txtTitle;
    public void SetGrayoutAgainButton(bool gray) => btnAgain.Interactable = !gray;

    /// <summary>
    /// Shares its box and label with SetActiveExecuteCountLeft, so the later call decides both text
    /// and visibility. The text is written even when the box is hidden.
    /// </summary>
    public void SetActiveNextStepCount(bool active, int count)
    {
        goNextStepCount.SetActive(active);
        txtNextStepCount.Value = WordManager.GetWordFormat("gacha_next_step_left", count);
    }

    /// <summary>
    /// Uses the same box as SetActiveNextStepCount with another wording; a page can show only one
    /// of the two counts at a time.
    /// </summary>
    public void SetActiveExecuteCountLeft(bool active, int count)
    {
        goNextStepCount.SetActive(active);
        txtNextStepCount.Value = WordManager.GetWordFormat("gacha_execute_count_left_size", count);
    }

    public void SetUnits(IEnumerable<GachaResultDTO.Unit> units)
    {
        ArgumentNullException.ThrowIfNull(units);
        for (var i = parentIcon.ChildCount - 1; i >= 0; i--) Destroy(parentIcon.GetChild(i).GameObject);
        // Clearing also raises a change, which takes the old icons out of the tap stream before
        // new ones are added.
        gachaResultIcons.Clear();
        // Copied so that the sequence is run through once, since the count is needed before the
        // icons are made. One unit scales the 150 by 170 cell to 240 by 272; any other count sets
        // the scale back to one, also after an earlier single draw.
        var list = units.ToList();
        // A single unit is shown large in the middle, not as one small cell of a grid of ten.
        parentIcon.LocalScale = list.Count == 1 ? new Vector3(SingleScale, SingleScale, 1f) : Vector3.One;
        foreach (var unit in list)
        {
            var icon = GachaResultIcon.Create(parentIcon);
            icon.SetData(unit);
            icon.SetActive(true);
            // Each addition makes a subscribed tap stream merge again: ten units cause eleven
            // rebuilds, the clearing included.
            gachaResultIcons.Add(icon);
        }
    }

    /// <summary>
    /// Works on the icons of the last SetUnits call; without duplicates nothing changes.
    /// </summary>
    public void StartReplaceAnimation()
    {
        foreach (var icon in gachaResultIcons.Where(i => i.Unit is { IsReplaced: true })) icon.StartReplaceAnimation();
    }

    /// <summary>
    /// The change raised here moves a stream that is still subscribed to an empty merge, so it lets
    /// go of the icons' clicks.
    /// </summary>
    protected override void OnDestroy() => gachaResultIcons.Clear();

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(GachaResultPageView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        // the backdrop reaches the screen's edges; the header and icons keep to the area
        ViewFactory.Panel(go.Transform, "Back", new Color(0.04f, 0.05f, 0.1f, 0.92f))
            .AddComponent<Zarne.UI.Widgets.Fitters.MatchImageWithCanvasSize>();
        var view = go.AddComponent<GachaResultPageView>();
        view.root = go;

        view.header = GachaHeader.Build(go.Transform);

        var icons = new GameObject("Icons", go.Transform, rectTransform: true);
        // Holds five cells a row: 5 × 150 + 4 × 16 = 814 of the 900 with the default spacing, and
        // 846 with the wider one. Two default rows take 2 × 170 + 16 = 356 of the 360.
        icons.RectTransform!.SizeDelta = new Vector2(900, 360);
        icons.RectTransform.AnchoredPosition = new Vector2(0, 40);
        var grid = icons.AddComponent<Zarne.Engine.UI.Layout.GridLayoutGroup>();
        grid.ChildAlignment = Zarne.Engine.Text.TextAnchor.MiddleCenter;
        // Five a row on every screen; a 4:3 screen's taller canvas spaces the two rows further apart.
        view.gridFitter = icons.AddComponent<Zarne.UI.Widgets.Fitters.GridLayoutFitter>();
        view.gridFitter.parameters =
        [
            new() { aspectType = AspectType.Default, cellSize = new Vector2(150, 170), spacing = new Vector2(16, 16), ConsraintCount = 5 },
            new() { aspectType = AspectType.IPad, cellSize = new Vector2(150, 170), spacing = new Vector2(24, 48), ConsraintCount = 5 },
        ];
        // Gives the template a usable grid; Create applies the canvas's own screen class over it,
        // which is why the grid is kept in a field.
        view.gridFitter.ApplyTo(grid, AspectType.Default);
        view.grid = grid;
        view.parentIcon = icons.Transform;

        view.txtTitle = GachaViewParts.Text(go.Transform, "Title", 34, new Vector2(0, 290), new Vector2(600, 50), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        view.txtTitle.Value = WordManager.GetWord("gacha_result_title");
        // Hidden until SetActiveTitle asks for it, as the header normally heads the page.
        view.txtTitle.GameObject.SetActive(false);

        view.btnToGacha = GachaViewParts.Button(go.Transform, "OKButton", WordManager.GetWord("btn_ok"), new Vector2(260, 72),
            new Vector2(-ButtonOffset, ButtonY), new Color(0.35f, 0.38f, 0.45f, 1f), 26);
        // The label is found by its child name, so renaming "Text" in the shared button builder
        // would break this lookup.
        view.txtToGacha = view.btnToGacha.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        view.btnAgain = GachaViewParts.Button(go.Transform, "AgainButton", WordManager.GetWord("gacha_btn_again"), new Vector2(260, 72),
            new Vector2(ButtonOffset, ButtonY), new Color(0.85f, 0.45f, 0.2f, 1f), 26);
        // The x of 170 is ButtonOffset written out, which keeps the box under Again; moving that
        // button means moving this too.
        view.goNextStepCount = ViewFactory.Box(go.Transform, "NextStepCount", new Vector2(260, 34), new Vector2(170, -330), GachaViewParts.PanelColor,
            raycast: false);
        view.txtNextStepCount = GachaViewParts.Text(view.goNextStepCount.Transform, "Text", 20, Vector2.Zero, new Vector2(250, 30),
            Zarne.Engine.Text.TextAnchor.MiddleCenter);
        // Stays hidden until one of the two count methods switches it on.
        view.goNextStepCount.SetActive(false);
        return go;
    }
}
