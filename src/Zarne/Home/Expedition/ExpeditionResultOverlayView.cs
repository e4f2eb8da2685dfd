/*
 * Holds the widgets of the dispatch result and the setters that the overlay page fills them with.
 * BuildTemplate creates the object tree and assigns the internal fields; Create asks for that
 * template by its path. The page then calls SetUnits, the exp setters and SetSuccess, and listens
 * to OnClick for the close button. The view keeps no state of its own beyond its widgets, so
 * showing it again means setting all of them again.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Expedition;

/// <summary>The result of a collected dispatch: its card with the rewards, success or great success, and each unit's gained exp.</summary>
public sealed class ExpeditionResultOverlayView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Expedition/ExpeditionResultOverlayView";

    /// <summary>
    /// These fields start as null and are assigned in BuildTemplate, so the setters work only on a
    /// view that came from the template.
    /// </summary>
    internal ExpeditionContent content = null!;
    internal Text txtSuccess = null!, txtAddExp1 = null!, txtAddExp2 = null!;
    internal ButtonEx btn = null!;
    internal LvExpContentUI lvExpContentUnit1 = null!, lvExpContentUnit2 = null!;

    public ExpeditionContent Content => content;
    public Text TxtSuccess => txtSuccess;
    public Text TxtAddExp1 => txtAddExp1;
    public Text TxtAddExp2 => txtAddExp2;
    public ButtonEx Btn => btn;
    public LvExpContentUI LvExpUnit1 => lvExpContentUnit1;
    public LvExpContentUI LvExpUnit2 => lvExpContentUnit2;
    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    public static ExpeditionResultOverlayView Create() => UICreator.CreateOverlayPage<ExpeditionResultOverlayView>(TemplatePath);

    public void SetSuccess(bool great) => txtSuccess.Value = WordManager.GetWord(great ? "expedition_great_success" : "expedition_success");

    /// <summary>Both panels and the card's unit icons show the units as they were before the answer.</summary>
    public void SetUnits(Zarne.Player.Models.UserUnitModel main, Zarne.Player.Models.UserUnitModel sub)
    {
        // Both units are checked before anything is written, so a missing one leaves the panels
        // and the card unchanged.
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(sub);
        lvExpContentUnit1.SetView(main);
        lvExpContentUnit2.SetView(sub);
        // The card takes plain values, so it keeps this level while the panel below counts up.
        content.SetUnit1(main.UnitID, main.AvatarRarity, main.Unit.style, main.Level);
        content.SetUnit2(sub.UnitID, sub.AvatarRarity, sub.Unit.style, sub.Level);
    }

    /// <summary>
    /// The number is the capped gain that the page worked out, not the exp the offer names; the two
    /// differ when a unit is close to its cap.
    /// </summary>
    public void SetAddExpUnit1(int exp) => txtAddExp1.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, ExpeditionUtility.EXP_FORMAT,
        exp);

    public void SetAddExpUnit2(int exp) => txtAddExp2.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, ExpeditionUtility.EXP_FORMAT,
        exp);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("ExpeditionResultOverlayView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<ExpeditionResultOverlayView>();
        // A black layer at 80% opacity that dims the page under the result.
        ViewFactory.Panel(go.Transform, "Back", new Color(0f, 0f, 0f, 0.8f));
        var window = ViewFactory.Box(go.Transform, "Window", new Vector2(640, 680), Vector2.Zero, new Color(0.12f, 0.15f, 0.22f, 1f)).Transform;
        view.txtSuccess = ExpeditionContent.Label(window, "Success", 40, new Vector2(600, 60), new Vector2(0, -10), new Color(1f, 0.85f, 0.35f, 1f),
            TextAnchor.MiddleCenter);
        var area = new GameObject("Card", window, rectTransform: true);
        // Anchor and pivot both sit at the top centre, so the offset is measured down from the
        // window's top edge: 260 high at -80, the card covers 80 to 340 of the window's 680.
        area.RectTransform!.AnchorMin = area.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        area.RectTransform.Pivot = new Vector2(0.5f, 1f);
        area.RectTransform.SizeDelta = new Vector2(600, 260);
        area.RectTransform.AnchoredPosition = new Vector2(0, -80);
        // The width passed here matches the 600 of the area above; change the two together.
        view.content = ExpeditionContent.Build(area.Transform, 600);
        // Unit 1 stands left at x -150 and unit 2 right at 150, and the exp panels below use the
        // same two columns, so a gain stays in line with its unit.
        view.txtAddExp1 = ExpeditionContent.Label(window, "AddExp1", 24, new Vector2(280, 36), new Vector2(-150, -370), new Color(0.6f, 1f, 0.6f, 1f),
            TextAnchor.MiddleCenter);
        view.txtAddExp2 = ExpeditionContent.Label(window, "AddExp2", 24, new Vector2(280, 36), new Vector2(150, -370), new Color(0.6f, 1f, 0.6f, 1f),
            TextAnchor.MiddleCenter);
        view.lvExpContentUnit1 = LvExpContentUI.Build(window, "LvExpUnit1", new Vector2(-150, -130));
        view.lvExpContentUnit2 = LvExpContentUI.Build(window, "LvExpUnit2", new Vector2(150, -130));
        // The label is discarded because its word is set once here and never changes.
        view.btn = DetailLayout.Button(window, "CloseButton", new Vector2(240, 70), new Vector2(0, -250), PopupLayout.PositiveColor,
            WordManager.GetWord("btn_close"), out _);
        return go;
    }
}
