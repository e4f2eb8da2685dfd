/*
 * Shows one recipe on a fixed-size card and turns a tap into the recipe's id. Build creates the
 * object tree and assigns the component's fields, so it has to come before SetView, which only
 * writes into those widgets. OnClick reads RecipeID when the tap arrives, so a card that SetView
 * has filled with another recipe reports the new id without a new subscription.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player.Models;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Atelier;

/// <summary>One recipe of the workshop's list: what it makes, its gold after the campaign and its end.</summary>
public sealed class AtelierRecipeCard : MonoBehaviour
{
    public static readonly Vector2 Size = new(900, 136);

    internal RecipeIcon icon = null!;
    internal Text txtName = null!, txtDescription = null!, txtCoin = null!, txtEndDate = null!;
    internal ButtonEx button = null!;

    public int RecipeID { get; private set; }
    public ButtonEx Button => button;
    public string Coin => txtCoin.Value;
    public IObservable<int> OnClick => button.OnClickAsObservable().Select(_ => RecipeID);

    /// <summary>
    /// The coin is printed as passed and the recipe's own need_coin is not read, so a campaign
    /// price has to be worked out by the caller. Texts come from the product first and fall back to
    /// the recipe's master data when the product is missing; a weapon without a normal skill gets
    /// an empty description.
    /// </summary>
    public void SetView(RecipeModel recipe, int coin)
    {
        RecipeID = recipe.RecipeID;
        icon.SetData(recipe.RecipeID);
        (txtName.Value, txtDescription.Value) = recipe switch
        {
            RecipeItem item => (item.Item?.item_name ?? recipe.Recipe.name, item.Item?.item_description ?? recipe.Recipe.description),
            RecipeWeapon weapon => (weapon.Weapon?.name ?? recipe.Recipe.name, weapon.WeaponNormalSkill?.name ?? string.Empty),
            _ => (recipe.Recipe.name, recipe.Recipe.description),
        };
        txtCoin.Value = WordManager.GetWord("use_coin") + "  " + StringExtensions.FormatGold(coin);
        // A card may be filled again, so the label is switched both ways; without an end the old
        // text stays but is hidden.
        txtEndDate.GameObject.SetActive(recipe.EndDate is not null);
        // The invariant culture keeps the slashes and the colon as written; other cultures may put
        // their own separators there.
        if (recipe.EndDate is { } end) txtEndDate.Value = "～" + end.ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);
    }

    internal static AtelierRecipeCard Build(Transform parent, string name)
    {
        var go = ViewFactory.Box(parent, name, Size, Vector2.Zero, AtelierLayout.CardColor);
        var rt = go.RectTransform!;
        // Anchors and pivot sit at the top centre, so a Y of 0 touches the parent's top edge and
        // lower places need a negative Y.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1);
        var card = go.AddComponent<AtelierRecipeCard>();
        card.button = go.AddComponent<ButtonEx>();
        var holder = new GameObject("Icon", go.Transform, rectTransform: true);
        holder.RectTransform!.SizeDelta = new Vector2(120, 120);
        holder.RectTransform.AnchoredPosition = new Vector2(-380, 0);
        card.icon = RecipeIcon.Create(holder.Transform);
        card.icon.SetButtonEnable(false);
        card.txtName = AtelierLayout.Label(go.Transform, "Name", 28, new Vector2(560, 40), new Vector2(-20, 36));
        card.txtDescription = AtelierLayout.Label(go.Transform, "Description", 20, new Vector2(560, 32), new Vector2(-20, -4));
        card.txtCoin = AtelierLayout.Label(go.Transform, "Coin", 24, new Vector2(560, 36), new Vector2(-20, -42));
        card.txtEndDate = AtelierLayout.Label(go.Transform, "EndDate", 20, new Vector2(200, 32), new Vector2(330, 40), Zarne.Engine.Text.TextAnchor.MiddleRight);
        return card;
    }
}
