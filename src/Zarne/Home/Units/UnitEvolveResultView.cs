/*
 * Shows what one evolution changed: the unit's card, and the rarity and level cap before and
 * after. BuildTemplate lays out the parts and fills the internal fields, which SetView then writes
 * from a UnitEvolveResultModel. Each rarity has a picture and a text at the same place, and the
 * text is filled only when the picture has no sprite. Both buttons feed OnBackToTop, so the page
 * handles them alike.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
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
        // A cap the model found no row for arrives as 0 and is shown as "0".
        txtAfterLevel.Value = model.AfterLevel.ToString(CultureInfo.InvariantCulture);
        txtBeforeLevel.Value = model.BeforeLevel.ToString(CultureInfo.InvariantCulture);
        afterRarityImage.rarity.Value = model.AfterRarity;
        beforeRarityImage.rarity.Value = model.BeforeRarity;
        // Must follow the two rarity assignments above, because Stars looks at the sprite the
        // picture holds by then. Without a sprite, rarity 4 gives "★★★★". A missing unit has a
        // before rarity of 0 - 1 = -1, which Stars raises to 0, since a negative count would make
        // the string constructor throw.
        txtBeforeRarity.Value = Stars(beforeRarityImage, model.BeforeRarity);
        txtAfterRarity.Value = Stars(afterRarityImage, model.AfterRarity);
        unitCard.SetUnit(model.UnitID, adjustCenterPos: true);
    }

    // The rarity in letters only where it has no picture: over its picture it would read twice at one place.
    private static string Stars(RarityIconImage picture, int rarity) =>
        picture.GetImage?.Sprite is null ? new string('★', Math.Max(0, rarity)) : string.Empty;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        // Root supplies the object, its view component and the card together; all the parts below
        // hang on that object.
        var view = UnitResultLayout.Root<UnitEvolveResultView>(context, nameof(UnitEvolveResultView), out var card);
        view.unitCard = card;
        var go = view.GameObject;

        UnitResultLayout.Label(go.Transform, "Title", 44, new Vector2(160, 280), 600).Value = WordManager.GetWord("unit_evolve_result_title");
        UnitResultLayout.Label(go.Transform, "RarityLabel", 24, new Vector2(160, 180), 400).Value = WordManager.GetWord("unit_status_evolve");
        // Before stands at x -20 and after at 340, so their middle is 160, where the arrows and
        // the headings stand. A column moved alone would break that symmetry.
        view.beforeRarityImage = Rarity(go.Transform, "BeforeRarity", new Vector2(-20, 130));
        UnitResultLayout.Label(go.Transform, "RarityArrow", 36, new Vector2(160, 130), 40).Value = "▶";
        view.afterRarityImage = Rarity(go.Transform, "AfterRarity", new Vector2(340, 130));
        // Same positions as the two pictures, which works because Stars leaves the text empty
        // wherever a picture shows.
        view.txtBeforeRarity = UnitResultLayout.Label(go.Transform, "BeforeRarityText", 30, new Vector2(-20, 130), 200);
        view.txtAfterRarity = UnitResultLayout.Label(go.Transform, "AfterRarityText", 30, new Vector2(340, 130), 200);
        view.txtAfterRarity.Color = new Color(1f, 0.85f, 0.2f, 1f);

        UnitResultLayout.Label(go.Transform, "LevelLabel", 24, new Vector2(160, 50), 400).Value = WordManager.GetWord("unit_evolve_max_level");
        view.txtBeforeLevel = UnitResultLayout.Label(go.Transform, "BeforeLevel", 40, new Vector2(-20, 0), 200);
        UnitResultLayout.Label(go.Transform, "LevelArrow", 36, new Vector2(160, 0), 40).Value = "▶";
        view.txtAfterLevel = UnitResultLayout.Label(go.Transform, "AfterLevel", 40, new Vector2(340, 0), 200);
        view.txtAfterLevel.Color = ColorExtensions.Emerald;

        // The buttons at 20 and 300 are centred on the same 160.
        view.btnBackToTop = UnitResultLayout.Button(go.Transform, "BackToTopButton", new Vector2(20, -220), PopupLayout.NegativeColor,
            WordManager.GetWord("unit_evolve_result_back"));
        view.btnBackConfirm = UnitResultLayout.Button(go.Transform, "ConfirmButton", new Vector2(300, -220), PopupLayout.PositiveColor,
            WordManager.GetWord("btn_ok"));
        return go;
    }

    /// <summary>
    /// Builds an empty rarity picture, anchored to the parent's centre so that position is an
    /// offset from there. The returned component sits on the picture's own object and gets its
    /// rarity in SetView.
    /// </summary>
    private static RarityIconImage Rarity(Transform parent, string name, Vector2 position)
    {
        var picture = IconLayout.Picture(parent, name);
        picture.RectTransform.AnchorMin = picture.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        picture.RectTransform.SizeDelta = new Vector2(180, 36);
        picture.RectTransform.AnchoredPosition = position;
        return picture.GameObject.AddComponent<RarityIconImage>();
    }
}
