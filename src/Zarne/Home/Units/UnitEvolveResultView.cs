using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>What one evolution did: the card, the level cap and the rarity before and after.</summary>
public sealed class UnitEvolveResultView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/UnitSettings/UnitEvolveResultView";

    internal UnitCard unitCard = null!;
    internal Text txtBeforeLevel = null!, txtAfterLevel = null!;
    internal RarityIconImage beforeRarityImage = null!, afterRarityImage = null!;
    internal ButtonEx btnBackToTop = null!, btnBackConfirm = null!;
    internal Text txtBeforeRarity = null!, txtAfterRarity = null!;

    public string BeforeLevel => txtBeforeLevel.Value;
    public string AfterLevel => txtAfterLevel.Value;
    public int? BeforeRarity => beforeRarityImage.rarity.Value;
    public int? AfterRarity => afterRarityImage.rarity.Value;
    public ButtonEx ConfirmButton => btnBackConfirm;
    public IObservable<Unit> OnBackToTop => btnBackToTop.OnClickAsObservable().Merge(btnBackConfirm.OnClickAsObservable());

    public static UnitEvolveResultView Create() => UICreator.CreatePage<UnitEvolveResultView>(TemplatePath);

    public void SetView(UnitEvolveResultModel model)
    {
        txtAfterLevel.Value = model.AfterLevel.ToString(CultureInfo.InvariantCulture);
        txtBeforeLevel.Value = model.BeforeLevel.ToString(CultureInfo.InvariantCulture);
        afterRarityImage.rarity.Value = model.AfterRarity;
        beforeRarityImage.rarity.Value = model.BeforeRarity;
        txtBeforeRarity.Value = Stars(model.BeforeRarity);
        txtAfterRarity.Value = Stars(model.AfterRarity);
        unitCard.SetUnit(model.UnitID, adjustCenterPos: true);
    }

    // The marks under the rarity pictures, legible also where a rarity has no picture.
    private static string Stars(int rarity) => new('★', Math.Max(0, rarity));

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(UnitEvolveResultView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<UnitEvolveResultView>();
        ViewFactory.Panel(go.Transform, "Back", new Color(0.03f, 0.05f, 0.1f, 0.92f));
        var card = IconLayout.Raw(go.Transform, "UnitCard");
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        card.RectTransform.SizeDelta = new Vector2(420, 600);
        card.RectTransform.AnchoredPosition = new Vector2(300, 0);
        view.unitCard = card.GameObject.AddComponent<UnitCard>();

        Label(go.Transform, "Title", 44, new Vector2(160, 280), 600).Value = WordManager.GetWord("unit_evolve_result_title");
        Label(go.Transform, "RarityLabel", 24, new Vector2(160, 180), 400).Value = WordManager.GetWord("unit_status_evolve");
        view.beforeRarityImage = Rarity(go.Transform, "BeforeRarity", new Vector2(-20, 130));
        Label(go.Transform, "RarityArrow", 36, new Vector2(160, 130), 40).Value = "▶";
        view.afterRarityImage = Rarity(go.Transform, "AfterRarity", new Vector2(340, 130));
        view.txtBeforeRarity = Label(go.Transform, "BeforeRarityText", 30, new Vector2(-20, 130), 200);
        view.txtAfterRarity = Label(go.Transform, "AfterRarityText", 30, new Vector2(340, 130), 200);
        view.txtAfterRarity.Color = new Color(1f, 0.85f, 0.2f, 1f);

        Label(go.Transform, "LevelLabel", 24, new Vector2(160, 50), 400).Value = WordManager.GetWord("unit_evolve_max_level");
        view.txtBeforeLevel = Label(go.Transform, "BeforeLevel", 40, new Vector2(-20, 0), 200);
        Label(go.Transform, "LevelArrow", 36, new Vector2(160, 0), 40).Value = "▶";
        view.txtAfterLevel = Label(go.Transform, "AfterLevel", 40, new Vector2(340, 0), 200);
        view.txtAfterLevel.Color = ColorExtensions.Emerald;

        view.btnBackToTop = Button(go.Transform, "BackToTopButton", new Vector2(20, -220), PopupLayout.NegativeColor, WordManager.GetWord("unit_evolve_result_back"));
        view.btnBackConfirm = Button(go.Transform, "ConfirmButton", new Vector2(300, -220), PopupLayout.PositiveColor, WordManager.GetWord("btn_ok"));
        return go;
    }

    private static RarityIconImage Rarity(Transform parent, string name, Vector2 position)
    {
        var picture = IconLayout.Picture(parent, name);
        picture.RectTransform.AnchorMin = picture.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        picture.RectTransform.SizeDelta = new Vector2(180, 36);
        picture.RectTransform.AnchoredPosition = position;
        return picture.GameObject.AddComponent<RarityIconImage>();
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
