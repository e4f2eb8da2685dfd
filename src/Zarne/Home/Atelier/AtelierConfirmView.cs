/*
 * Draws one recipe from an AtelierConfirmModel and passes button taps on as streams. BuildTemplate
 * creates all the parts once, with both recipe rows and the material slots hidden. SetView then
 * rewrites the whole display from the model, showing the row and slots that the recipe calls for.
 * Nothing here listens for changes, so SetView must be called again after the model, the player's
 * gold or the static boost choice changes.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Atelier;

/// <summary>
/// One recipe before crafting: what it makes, each material held against what it needs, the gold before
/// and after, the boost item and the buttons. Crafting is offered only when every material is held.
/// </summary>
public sealed class AtelierConfirmView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Facility/AtelierConfirmView";
    /// <summary>
    /// Number of slots built. Materials beyond the fourth are not drawn, but they still count in
    /// the model's HasMaterials.
    /// </summary>
    public const int MaterialSlots = 4;

    internal RecipeItemContentUI itemRow = null!;
    internal RecipeWeaponContentUI weaponRow = null!;
    internal Material[] materials = [];
    internal Text txtBeforeGold = null!, txtAfterGold = null!, txtBoost = null!;
    internal ItemIcon imgBoost = null!;
    internal ButtonEx btnExecute = null!, btnBoost = null!, btnRoute = null!;

    public IObservable<Unit> OnClickExecute => btnExecute.OnClickAsObservable();
    public IObservable<Unit> OnClickBoost => btnBoost.OnClickAsObservable();
    public IObservable<Unit> OnClickRoute => btnRoute.OnClickAsObservable();
    public ButtonEx BtnExecute => btnExecute;
    public ButtonEx BtnBoost => btnBoost;
    public ButtonEx BtnRoute => btnRoute;
    /// <summary>The chosen boost item; hidden while none is chosen.</summary>
    public ItemIcon BoostIcon => imgBoost;
    public IReadOnlyList<Material> Materials => materials;
    public string BeforeGold => txtBeforeGold.Value;
    public string AfterGold => txtAfterGold.Value;

    public static AtelierConfirmView Create() => UICreator.CreatePage<AtelierConfirmView>(TemplatePath);

    /// <summary>
    /// Safe to repeat for a different recipe, since each part is set or hidden anew. If the player
    /// has no such recipe, both rows stay hidden while materials and gold are still filled in.
    /// </summary>
    public void SetView(AtelierConfirmModel model)
    {
        // The type of the owned recipe decides the row, so at most one of the two is active.
        itemRow.GameObject.SetActive(model.Recipe is RecipeItem);
        weaponRow.GameObject.SetActive(model.Recipe is RecipeWeapon);
        // The item row also shows how many the player holds; a recipe without item data asks for
        // id 0. The chosen row comes back as the base type, so the price and end date are set in
        // one place.
        RecipeRowBase? row = model.Recipe switch
        {
            RecipeWeapon weapon => SetWeaponRow(weapon),
            RecipeItem item => SetItemRow(item, model.Held(item.Item?.item_id ?? 0)),
            _ => null,
        };
        // NeedGold is the discounted price, the same one the page checks before crafting.
        row?.SetCoin(model.NeedGold);
        row?.SetEndDate(model.Recipe?.EndDate);
        // All slots are hidden first, because the recipe shown before may have used more of them:
        // going from four materials to two would otherwise leave two old ones visible.
        foreach (var slot in materials) slot.SetActive(false);
        int boost = AtelierConfirmModel.BoostItemID;
        // The icon and the "no boost" text share one spot, so exactly one of them is active; id 0
        // means none is chosen.
        imgBoost.GameObject.SetActive(boost != 0);
        if (boost != 0) imgBoost.SetData(boost);
        txtBoost.GameObject.SetActive(boost == 0);
        int i = 0;
        foreach (var material in model.Materials)
        {
            // Stops when the slots run out, which keeps the index inside the array.
            if (i >= materials.Length) break;
            materials[i].SetActive(true);
            materials[i].SetData(material.item_id, material.item_amount, material.possession_amount);
            i++;
        }
        txtBeforeGold.Value = StringExtensions.FormatGold(model.PossessionGold);
        // Can go below zero: 500 held against a price of 700 gives -200, which the next line
        // colours red.
        txtAfterGold.Value = StringExtensions.FormatGold(model.PossessionGold - model.NeedGold);
        // An exact match is enough, so 700 held for a price of 700 leaves 0 in white.
        txtAfterGold.Color = model.PossessionGold >= model.NeedGold ? Color.White : ColorExtensions.Red;
        // A gold shortage can be covered with crystals; a material shortage cannot.
        btnExecute.Interactable = model.HasMaterials;
    }

    /// <summary>The recipe's row shown now.</summary>
    public RecipeRowBase? Row => itemRow.GameObject.ActiveSelf ? itemRow : weaponRow.GameObject.ActiveSelf ? weaponRow : null;

    /// <summary>
    /// Fills the weapon row, whose normal attack skill comes from the recipe and not from the
    /// confirmation model.
    /// </summary>
    private RecipeWeaponContentUI SetWeaponRow(RecipeWeapon recipe)
    {
        weaponRow.SetView(recipe.RecipeID, recipe.Weapon, recipe.WeaponNormalSkill);
        return weaponRow;
    }

    private RecipeItemContentUI SetItemRow(RecipeItem recipe, int held)
    {
        itemRow.SetView(recipe.RecipeID, recipe.Item, held);
        return itemRow;
    }

    /// <summary>One material slot: its image, the amount held and the amount needed.</summary>
    public sealed class Material : MonoBehaviour
    {
        internal ItemIcon image = null!;
        internal Text possession = null!, need = null!;

        public int ItemId => image.ItemID;
        public string Possession => possession.Value;
        public string Need => need.Value;

        public void SetActive(bool active) => GameObject.SetActive(active);

        /// <summary>
        /// Fills the slot and colours the held amount: holding 5 of 5 needed is emerald, 4 of 5 is
        /// red. The colour compares the raw numbers, not the formatted text.
        /// </summary>
        public void SetData(int id, int needAmount, int possessionAmount)
        {
            image.SetData(id);
            need.Value = needAmount.ToString(CultureInfo.InvariantCulture);
            possession.Value = DisplayUtility.ItemAmountString(possessionAmount);
            possession.Color = possessionAmount >= needAmount ? ColorExtensions.Emerald : ColorExtensions.Red;
        }

        internal static Material Build(Transform parent, int index)
        {
            // Slots are 200 wide and 220 apart, which leaves a gap of 20. Indexes 0 to 3 land at x
            // -330, -110, 110 and 330, centred for exactly four, so another slot count needs a new
            // start value.
            var go = ViewFactory.Box(parent, "Material_" + index, new Vector2(200, 220), new Vector2(-330 + index * 220, -40), AtelierLayout.CardColor);
            var slot = go.AddComponent<Material>();
            var holder = new GameObject("Icon", go.Transform, rectTransform: true);
            holder.RectTransform!.SizeDelta = new Vector2(110, 110);
            holder.RectTransform.AnchoredPosition = new Vector2(0, 40);
            slot.image = ItemIcon.Create(holder.Transform);
            // The icon only displays the material here, so its own button is switched off.
            slot.image.SetButtonEnable(false);
            AtelierLayout.Label(go.Transform, "PossessionLabel", 20, new Vector2(90, 30), new Vector2(-45,
                -42)).Value = WordManager.GetWord("route_possession");
            slot.possession = AtelierLayout.Label(go.Transform, "Possession", 24, new Vector2(80, 30), new Vector2(50, -42),
                Zarne.Engine.Text.TextAnchor.MiddleRight);
            AtelierLayout.Label(go.Transform, "NeedLabel", 20, new Vector2(90, 30), new Vector2(-45, -80)).Value = WordManager.GetWord("route_need");
            slot.need = AtelierLayout.Label(go.Transform, "Need", 24, new Vector2(80, 30), new Vector2(50, -80), Zarne.Engine.Text.TextAnchor.MiddleRight);
            // Starts hidden; SetView activates the slot when the recipe has a material for it.
            go.SetActive(false);
            return slot;
        }
    }

    /// <summary>
    /// Turns a recipe row with a button of its own into a plain heading: placed at the top, not
    /// tappable and hidden until SetView picks it. Being generic, it returns the row's exact type
    /// for the view's fields.
    /// </summary>
    private static T RecipeRow<T>(T row) where T : RecipeRowBase
    {
        row.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, 250);
        row.Button.Interactable = false;
        row.GameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Builds the object tree and fills the view's internal fields, which the other members use
    /// without null checks.
    /// </summary>
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(AtelierConfirmView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<AtelierConfirmView>();
        var frame = ViewFactory.Panel(go.Transform, "Frame", AtelierLayout.PanelColor, raycast: false);
        // The frame takes no raycasts, so its background does not catch taps.
        frame.RectTransform!.Stretch(24, 16, 310, 100);
        var t = frame.Transform;
        view.itemRow = RecipeRow(RecipeItemContentUI.Create(t));
        view.weaponRow = RecipeRow(RecipeWeaponContentUI.Create(t));
        AtelierLayout.Label(t, "MaterialTitle", 24, new Vector2(400, 36), new Vector2(-240, 92)).Value = WordManager.GetWord("atelier_material");
        // The array gets its length from MaterialSlots, and its order is the left-to-right order
        // on screen.
        view.materials = Enumerable.Range(0, MaterialSlots).Select(i => Material.Build(t, i)).ToArray();

        AtelierLayout.Label(t, "BeforeGoldLabel", 22, new Vector2(200, 36), new Vector2(-350, -190)).Value = WordManager.GetWord("atelier_gold_before");
        view.txtBeforeGold = AtelierLayout.Label(t, "BeforeGold", 26, new Vector2(160, 36), new Vector2(-170, -190), Zarne.Engine.Text.TextAnchor.MiddleRight);
        AtelierLayout.Label(t, "Arrow", 26, new Vector2(40, 36), new Vector2(-60, -190), Zarne.Engine.Text.TextAnchor.MiddleCenter).Value = "→";
        view.txtAfterGold = AtelierLayout.Label(t, "AfterGold", 26, new Vector2(160, 36), new Vector2(60, -190), Zarne.Engine.Text.TextAnchor.MiddleRight);

        view.btnBoost = AtelierLayout.Button(t, "BoostButton", new Vector2(200, 64), new Vector2(-330, -270), AtelierLayout.SubButtonColor,
            WordManager.GetWord("atelier_boost"));
        // An empty holder gives the icon its size and place; SetView switches the icon on and off,
        // not this holder.
        var boost = new GameObject("Boost", t, rectTransform: true);
        boost.RectTransform!.SizeDelta = new Vector2(72, 72);
        boost.RectTransform.AnchoredPosition = new Vector2(-180, -270);
        view.imgBoost = ItemIcon.Create(boost.Transform);
        view.imgBoost.SetButtonEnable(false);
        // Placed exactly where the icon holder is, as only one of the two is shown at a time.
        view.txtBoost = AtelierLayout.Label(t, "NoBoost", 22, new Vector2(72, 36), new Vector2(-180, -270), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        view.txtBoost.Value = WordManager.GetWord("atelier_no_boost");
        view.btnRoute = AtelierLayout.Button(t, "RouteButton", new Vector2(200, 64), new Vector2(20, -270), AtelierLayout.SubButtonColor,
            WordManager.GetWord("atelier_route"));
        view.btnExecute = AtelierLayout.Button(t, "ExecuteButton", new Vector2(260, 72), new Vector2(300, -266), AtelierLayout.ButtonColor,
            WordManager.GetWord("atelier_execute"));
        return go;
    }
}
