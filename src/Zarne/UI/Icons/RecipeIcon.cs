/*
 * Shows what a recipe makes by keeping an item picture and a weapon picture under separate parents
 * and switching on one of them. SetData finds the recipe's master row and passes its resource id
 * to SetItem or SetWeapon, which can also be called directly. The pictures, parents and button are
 * used without null checks, so they must be wired as BuildTemplate does.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Master;

namespace Zarne.UI.Icons;

/// <summary>What a recipe makes: the item or the weapon picture.</summary>
public class RecipeIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Icon/RecipeIcon";

    internal GameObject itemParent = null!, weaponParent = null!;
    internal ItemRawImage itemImage = null!;
    internal WeaponImage weaponImage = null!;
    internal ButtonEx btn = null!;

    public int RecipeID { get; private set; }

    public static RecipeIcon Create(Transform parent) => UICreator.Create<RecipeIcon>(TemplatePath, parent, Vector3.One);

    public void SetData(int recipeId)
    {
        // Stored before the lookup, so RecipeID already holds the new id when a missing row makes
        // this method throw.
        RecipeID = recipeId;
        var row = Recipe.Get(recipeId) ?? throw new KeyNotFoundException("mRecipeに存在しないrecipe_id " + recipeId);
        // Type 1 is drawn as an item and type 2 as a weapon; for another type both parents and
        // pictures stay as they were.
        if (row.resource_type == 1) SetItem(row.resource_id);
        else if (row.resource_type == 2) SetWeapon(row.resource_id);
    }

    public void SetItem(int itemId)
    {
        itemImage.itemID.Value = itemId;
        itemParent.SetActive(true);
        weaponParent.SetActive(false);
    }

    public void SetWeapon(int weaponId)
    {
        weaponImage.weaponID.Value = weaponId;
        itemParent.SetActive(false);
        weaponParent.SetActive(true);
    }

    public void Interactable(bool b) => btn.Interactable = b;
    public void SetButtonEnable(bool b) => btn.Enabled = b;
    /// <summary>
    /// Emits the icon itself, so a subscriber reads RecipeID as it is at the click.
    /// </summary>
    public IObservable<RecipeIcon> OnClick => btn.OnClickAsObservable().Select(_ => this);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "RecipeIcon", new Vector2(128, 128));
        var icon = go.AddComponent<RecipeIcon>();
        icon.btn = IconLayout.Button(go);
        icon.itemParent = new GameObject("ItemParent", go.Transform, rectTransform: true);
        icon.itemParent.RectTransform!.Stretch();
        icon.itemImage = IconLayout.RawPicture<ItemRawImage>(icon.itemParent.Transform, "Item");
        icon.weaponParent = new GameObject("WeaponParent", go.Transform, rectTransform: true);
        icon.weaponParent.RectTransform!.Stretch();
        icon.weaponImage = IconLayout.RawPicture<WeaponImage>(icon.weaponParent.Transform, "Weapon");
        return go;
    }
}
