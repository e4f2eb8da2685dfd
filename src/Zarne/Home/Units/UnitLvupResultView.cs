using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Player.Models;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>What one level-up did: the card, the level counting up and the stats before and after.</summary>
public sealed class UnitLvupResultView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/UnitSettings/UnitLvupResultView";

    internal UnitCard unitCard = null!;
    internal Text txtLevel = null!, txtRemainExp = null!;
    internal StatusContentUI beforeContent = null!, afterContent = null!;
    internal SwitchComponent switchTitle = null!;
    internal ButtonEx btnBackToTop = null!, btnConfirm = null!;
    internal GameObject lvupEffect = null!;

    public Text LevelText => txtLevel;
    public Text RemainExpText => txtRemainExp;
    public StatusContentUI AfterContent => afterContent;
    public StatusContentUI BeforeContent => beforeContent;
    public bool IsTitleLvup => switchTitle.IsOn;
    public ButtonEx ConfirmButton => btnConfirm;
    public int LvupEffectCount { get; private set; }

    public IObservable<Unit> OnBackToTop => btnBackToTop.OnClickAsObservable().Merge(btnConfirm.OnClickAsObservable());

    public static UnitLvupResultView Create() => UICreator.CreatePage<UnitLvupResultView>(TemplatePath);

    public void SetInitParameter(UnitLvupResultModel model)
    {
        unitCard.SetUnit(model.UnitID, adjustCenterPos: true);
        var before = Calculator.UnitParameterByLevel(model.UnitID, model.BeforeLevel);
        beforeContent.SetView(before);
        afterContent.SetView(before);
        switchTitle.Switch(model.IsLvup);
        LvupEffectCount = 0;
        lvupEffect.SetActive(false);
    }

    public void UpdateParameter(UnitLvupResultModel model, int afterLv)
    {
        LvupEffectCount++;
        lvupEffect.SetActive(true);
        afterContent.SetViewAndTextColor(Calculator.UnitParameterByLevel(model.UnitID, model.BeforeLevel),
            Calculator.UnitParameterByLevel(model.UnitID, afterLv));
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(UnitLvupResultView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<UnitLvupResultView>();
        ViewFactory.Panel(go.Transform, "Back", new Color(0.03f, 0.05f, 0.1f, 0.92f));
        var card = IconLayout.Raw(go.Transform, "UnitCard");
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        card.RectTransform.SizeDelta = new Vector2(420, 600);
        card.RectTransform.AnchoredPosition = new Vector2(300, 0);
        view.unitCard = card.GameObject.AddComponent<UnitCard>();

        var on = Label(go.Transform, "TitleLvup", 44, new Vector2(160, 280), 600);
        on.Value = WordManager.GetWord("unit_status_lvup");
        var off = Label(go.Transform, "TitleExp", 44, new Vector2(160, 280), 600);
        off.Value = WordManager.GetWord("unit_lvup_result_exp");
        view.switchTitle = go.AddComponent<SwitchComponent>();
        view.switchTitle.SetNodes(on.GameObject, off.GameObject);

        Label(go.Transform, "LvLabel", 28, new Vector2(20, 190), 100).Value = "Lv";
        view.txtLevel = Label(go.Transform, "Level", 40, new Vector2(120, 190), 120);
        Label(go.Transform, "RemainLabel", 22, new Vector2(250, 190), 120).Value = WordManager.GetWord("unit_lvup_next_exp");
        view.txtRemainExp = Label(go.Transform, "RemainExp", 28, new Vector2(360, 190), 140);
        view.lvupEffect = Label(go.Transform, "LvupEffect", 26, new Vector2(120, 240), 200).GameObject;
        view.lvupEffect.GetComponent<Text>()!.Value = WordManager.GetWord("unit_lvup_effect");
        view.lvupEffect.GetComponent<Text>()!.Color = new Color(1f, 0.85f, 0.2f, 1f);
        view.beforeContent = StatusContentUI.Build(go.Transform, "Before", new Vector2(-130, 40));
        Label(go.Transform, "Arrow", 36, new Vector2(120, 40), 40).Value = "▶";
        view.afterContent = StatusContentUI.Build(go.Transform, "After", new Vector2(370, 40));
        view.btnBackToTop = Button(go.Transform, "BackToTopButton", new Vector2(60, -220), PopupLayout.NegativeColor, WordManager.GetWord("unit_lvup_result_back"));
        view.btnConfirm = Button(go.Transform, "ConfirmButton", new Vector2(340, -220), PopupLayout.PositiveColor, WordManager.GetWord("btn_ok"));
        return go;
    }

    private static Text Label(Transform parent, string name, int size, Vector2 position, float width)
    {
        var text = ViewFactory.Label(parent, name, size, Color.White);
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        text.RectTransform.SizeDelta = new Vector2(width, 56);
        text.RectTransform.AnchoredPosition = position;
        return text;
    }

    private static ButtonEx Button(Transform parent, string name, Vector2 position, Color color, string caption)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(240, 64), position, color);
        ViewFactory.Label(go.Transform, "Text", 26, Color.White).Value = caption;
        return go.AddComponent<ButtonEx>();
    }
}
