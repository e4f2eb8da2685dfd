/*
 * Lets the player pick one sort key without touching the list's model until OK. SetData builds one
 * button per key and remembers the model; opening copies the model's selected id into a pending
 * id, and taps and reset change only that. OnClickPositive writes the pending id back as part of
 * its stream, while cancel and close write nothing, so there is nothing to undo. The button
 * colours are redrawn from the pending id after each change.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Player.FilterSort;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.FilterSort;

/// <summary>The sort key choice of a list: a tap marks a key, reset marks the first; OK takes the marked key over.</summary>
public sealed class SortPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/SortPopup";
    private static readonly Color OffColor = new(0.25f, 0.28f, 0.36f, 1f);
    private static readonly Color OnColor = new(0.2f, 0.55f, 0.85f, 1f);

    internal Transform body = null!;
    internal ButtonEx btnPositive = null!, btnNegative = null!, btnInitFilter = null!;
    internal Text txtPositive = null!, txtNegative = null!, txtMessage = null!;
    private readonly List<(int Id, ButtonEx Button)> keys = new();
    private SortContentModel? sort;
    /// <summary>
    /// The marked id, not yet the list's; Apply copies it to the model.
    /// </summary>
    private int pending;

    public SortContentModel? Sort => sort;
    public int PendingID => pending;
    public ButtonEx PositiveButton => btnPositive;
    public ButtonEx NegativeButton => btnNegative;
    public ButtonEx ResetButton => btnInitFilter;

    /// <summary>OK: the marked key is the list's key before a subscriber hears it.</summary>
    public IObservable<Unit> OnClickPositive => System.Reactive.Linq.Observable.Do(btnPositive.OnClickAsObservable(), _ => Apply());

    public IObservable<Unit> OnClickNegative => System.Reactive.Linq.Observable.Merge(btnNegative.OnClickAsObservable(), OnRaiseCloseEvent);

    public static SortPopup Create(IPopups popups) => popups.CreatePopup<SortPopup>(TemplatePath);

    /// <summary>
    /// Call it once per popup: the key buttons and the reset handler are added to those already
    /// there, not put in their place.
    /// </summary>
    public void SetData(string title, string message, string positive, string negative, SortContentModel model)
    {
        SetTitle(title);
        txtMessage.Value = message;
        txtPositive.Value = positive;
        txtNegative.Value = negative;
        sort = model;
        for (int i = 0; i < model.Pairs.Count; i++)
        {
            var (id, label) = model.Pairs[i];
            var go = ViewFactory.Box(body, "Sort" + id, new Vector2(200, 56), Vector2.Zero, OffColor);
            var rt = go.RectTransform!;
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
            // Four keys to a row: 200 by 56 buttons at steps of 212 and 68 leave gaps of 12. Index
            // 5 gets column 1 of row 1, at (212, -68).
            rt.AnchoredPosition = new Vector2(i % 4 * 212, -(i / 4) * 68);
            // The caption is a function called once here, so a later change of its result does not
            // show.
            ViewFactory.Label(go.Transform, "Text", 22, Color.White).Value = label();
            var button = go.AddComponent<ButtonEx>();
            keys.Add((id, button));
            button.OnClickAsObservable().Subscribe(_ =>
            {
                pending = id;
                UpdateView();
            }).AddTo(this);
        }
        pending = model.SelectedID;
        btnInitFilter.OnClickAsObservable().Subscribe(_ =>
        {
            // only marked: OK applies the first key, cancel keeps the stored one
            pending = 0;
            UpdateView();
        }).AddTo(this);
        UpdateView();
    }

    /// <summary>
    /// Throws when no button has this id, which is also the case before SetData has made them.
    /// </summary>
    public ButtonEx KeyButton(int id) => keys.First(k => k.Id == id).Button;

    protected override void OnOpen()
    {
        base.OnOpen();
        // Opening again drops a mark left by a cancelled visit; without a model the id falls back
        // to 0.
        pending = sort?.SelectedID ?? 0;
        UpdateView();
    }

    /// <summary>
    /// Runs once per subscriber of OnClickPositive on each tap, which only repeats the same write;
    /// with no subscriber a tap applies nothing.
    /// </summary>
    private void Apply()
    {
        if (sort is not null) sort.SelectedID = pending;
    }

    private void UpdateView()
    {
        foreach (var (id, button) in keys) button.GetComponent<Image>()!.Color = id == pending ? OnColor : OffColor;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<SortPopup>(context, "SortPopup", new Vector2(960, 480), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtMessage = ViewFactory.Label(window, "Message", 22, Color.White);
        popup.txtMessage.RectTransform.Stretch(40, 400, 40, 64);
        var body = new GameObject("Body", window, rectTransform: true);
        body.RectTransform!.Stretch(50, 110, 50, 100);
        popup.body = body.Transform;
        popup.btnNegative = PopupLayout.Button(window, "NegativeButton", new Vector2(-280, 56), PopupLayout.NegativeColor, out popup.txtNegative);
        popup.btnInitFilter = PopupLayout.Button(window, "ResetButton", new Vector2(0, 56), PopupLayout.NegativeColor, out var reset);
        reset.Value = WordManager.GetWord("btn_reset");
        popup.btnPositive = PopupLayout.Button(window, "PositiveButton", new Vector2(280, 56), PopupLayout.PositiveColor, out popup.txtPositive);
        return popup.GameObject;
    }
}
