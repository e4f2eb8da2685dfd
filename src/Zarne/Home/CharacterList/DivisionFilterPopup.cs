/*
 * Offers the divisions as a grid of buttons and reports the chosen one when OK is pressed. SetData
 * rebuilds the buttons for each opening, a tap changes only the pending choice and the colours,
 * and OK sends that choice through OnOk. Closing is left to the listener, so leaving by the close
 * button reports nothing. BuildTemplate makes the object that is registered under TemplatePath,
 * the same path Create asks for.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.UI;

namespace Zarne.Home.CharacterList;

/// <summary>The choice of one division or all of them; OK reports the choice (none: all).</summary>
public sealed class DivisionFilterPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/DivisionFilterPopup";
    private static readonly Color OffColor = new(0.25f, 0.28f, 0.36f, 1f), OnColor = new(0.2f, 0.55f, 0.85f, 1f);

    internal Transform body = null!;
    internal ButtonEx btnOk = null!;
    private readonly List<(int? Id, ButtonEx Button)> buttons = new();
    private readonly Subject<int?> onOk = new();
    /// <summary>
    /// The choice not yet confirmed; null stands for all divisions.
    /// </summary>
    private int? pending;

    public IObservable<int?> OnOk => onOk;
    public IObservable<Unit> OnClickClose => OnRaiseCloseEvent;
    public ButtonEx BtnOk => btnOk;

    /// <summary>
    /// Throws when SetData has made no button for the id; null finds the all button.
    /// </summary>
    public ButtonEx ButtonOf(int? divisionId) => buttons.First(b => b.Id == divisionId).Button;

    public static DivisionFilterPopup Create(IPopups popups) => popups.CreatePopup<DivisionFilterPopup>(TemplatePath);

    /// <summary>
    /// Uses btnOk at once, so that field must be set before Awake runs.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        btnOk.OnClickAsObservable().Subscribe(_ => onOk.OnNext(pending)).AddTo(this);
    }

    /// <summary>An all button, then one per division, the current choice marked.</summary>
    public void SetData(int? current, IReadOnlyList<int> divisionIds)
    {
        // Walks from the last child to the first, so the remaining indexes stay valid even as
        // children go.
        for (int i = body.ChildCount - 1; i >= 0; i--) Destroy(body.GetChild(i).GameObject);
        // Mark goes through this list, so the destroyed buttons must leave it.
        buttons.Clear();
        pending = current;
        var ids = new int?[] { null }.Concat(divisionIds.Select(d => (int?)d)).ToList();
        for (int i = 0; i < ids.Count; i++)
        {
            // A fresh variable per pass: the tap handler captures it, whereas i is shared by the
            // whole loop and would have moved on.
            int? id = ids[i];
            var label = id is { } d ? Zarne.Master.Division.Get(d)?.name ?? string.Empty : WordManager.GetWord("filter_sort_all");
            // Three columns 220 apart and rows 70 apart: button i = 4 lands in column 1, row 1, at
            // x = -220 + 220 = 0 and y = 60 - 70 = -10.
            var go = ViewFactory.Box(body, "Division_" + (id?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "All"), new Vector2(200, 56),
                new Vector2(-220 + i % 3 * 220, 60 - i / 3 * 70), OffColor);
            ViewFactory.Label(go.Transform, "Text", 24, Color.White).Value = label;
            var button = go.AddComponent<ButtonEx>();
            button.OnClickAsObservable().Subscribe(_ =>
            {
                pending = id;
                Mark();
            }).AddTo(this);
            buttons.Add((id, button));
        }
        Mark();
    }

    private void Mark()
    {
        // Null equals null here, so the all button lights up when no division is chosen.
        foreach (var (id, button) in buttons) button.GetComponent<Image>()!.Color = id == pending ? OnColor : OffColor;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onOk.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<DivisionFilterPopup>(context, "DivisionFilterPopup", new Vector2(760, 420), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("my_division"));
        var body = new GameObject("Body", window, rectTransform: true);
        body.RectTransform!.SizeDelta = new Vector2(700, 240);
        body.RectTransform.AnchoredPosition = new Vector2(0, 20);
        popup.body = body.Transform;
        popup.btnOk = PopupLayout.Button(window, "OkButton", new Vector2(0, 56), PopupLayout.PositiveColor, out var ok);
        ok.Value = WordManager.GetWord("btn_ok");
        return popup.GameObject;
    }
}
