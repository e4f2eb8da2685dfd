/*
 * Draws a resource by creating the icon class that fits its type under an inner parent object and
 * showing or hiding one shared amount label. The Create and Render overloads unpack their
 * arguments and end in RenderResource, which empties the parent, checks the type and builds the
 * new child. Subclasses reuse the drawing through RenderResource and the layout through Build, as
 * QuestRewardIcon does. The parent must be wired before the first render, while the amount label
 * may be missing.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Player.Models;
using Zoq.Common;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Icons;

/// <summary>
/// The one way a reward or cost is drawn: builds the icon of its resource type inside itself; only
/// items and currencies carry an amount.
/// </summary>
public class ResourceIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Icon/ResourceIcon";

    /// <summary>
    /// Holds just the drawn icon: RenderResource destroys whatever is under it, so nothing lasting
    /// may be placed here.
    /// </summary>
    internal Transform parent = null!;
    internal Text? txtAmount;
    /// <summary>
    /// Set when a unit is drawn and not cleared when another type follows, so test the resource
    /// type before using it, as RenderByRanking does.
    /// </summary>
    internal UnitIcon? unitIcon;

    public Transform Parent => parent;
    public Text? TxtAmount => txtAmount;
    public UnitIcon? UnitIcon => unitIcon;

    public static ResourceIcon Create(int resourceType, int resourceId, int resourceValueId, int amount, Transform parent)
    {
        var icon = UICreator.Create<ResourceIcon>(TemplatePath, parent, Vector3.One);
        icon.Render(resourceType, resourceId, resourceValueId, amount);
        return icon;
    }

    public static ResourceIcon Create(Resource resource, Transform parent) =>
        Create(resource.ResourceType, resource.ResourceId, resource.ResourceValueId, resource.Amount, parent);

    public static ResourceIcon Create(ResourcePair pair, Transform parent) =>
        Create((int)pair.resource_type, pair.resource_id, pair.resource_value_id, pair.amount, parent);

    /// <summary>The resource value id is carried along and not used.</summary>
    public virtual void Render(int resourceType, int resourceId, int resourceValueId, int amount) =>
        RenderResource(resourceType, resourceId, amount);

    /// <summary>
    /// Render has to come first because it creates the unit icon whose button is switched off here.
    /// Render itself only makes that button non-interactable.
    /// </summary>
    public virtual void RenderByRanking(int resourceType, int resourceId, int resourceValueId, int amount)
    {
        Render(resourceType, resourceId, resourceValueId, amount);
        if (resourceType == (int)ResourceType.Unit && unitIcon is not null) unitIcon.SetButtonEnabled(false);
    }

    public virtual void Render(ResourcePair pair) =>
        Render((int)pair.resource_type, pair.resource_id, pair.resource_value_id, pair.amount);

    /// <summary>
    /// Not virtual, so a subclass can draw from its own Render without running into an override.
    /// </summary>
    protected void RenderResource(int resourceType, int resourceId, int amount)
    {
        // At once, so the icon never holds two children.
        foreach (var child in parent.Children.ToList()) Context.DestroyImmediate(child.GameObject);
        // Types 1 to 12 pass, while 0 or 13 throws. The old child is already gone by then, so a
        // bad type leaves the icon empty. The check also keeps unknown numbers out of the currency
        // branch below.
        if (resourceType is < 1 or > 12) throw new UnknownContentValueException(UnknownContentValueException.AnyTable, "resource_type", resourceType);
        Component child2;
        switch ((ResourceType)resourceType)
        {
            case ResourceType.Item:
                var item = ItemIcon.Create(parent);
                item.SetData(resourceId);
                item.SetButtonEnable(false);
                SetAmount(amount);
                child2 = item;
                break;
            case ResourceType.Weapon:
                var weapon = WeaponIcon.Create(parent);
                weapon.SetData(resourceId);
                weapon.SetLock(false);
                // Lock and equip marks belong to an owned weapon, and a resource has just an id,
                // so both are switched off.
                weapon.SetEquip(false);
                weapon.SetButtonEnable(false);
                SetActiveAmount(false);
                child2 = weapon;
                break;
            case ResourceType.Unit:
                var unit = UnitIcon.Create(parent);
                unitIcon = unit;
                // The unit icon needs rarity and style besides the id, and both come from the
                // master row; without a row there is nothing to draw and the method throws.
                var row = Zarne.Master.Unit.Get(resourceId)
                    ?? throw new KeyNotFoundException("mUnitに存在しないUnitId " + resourceId);
                unit.SetDataPlane(row.unit_id, row.rarity, row.style);
                unit.Interactable(false);
                SetActiveAmount(false);
                child2 = unit;
                break;
            case ResourceType.Recipe:
                var recipe = RecipeIcon.Create(parent);
                recipe.SetData(resourceId);
                recipe.SetButtonEnable(false);
                SetActiveAmount(false);
                child2 = recipe;
                break;
            case ResourceType.EventPoint:
                var point = CurrencyIcon.Create(parent);
                // Passes the resource id on, unlike the default branch, which passes 0 because the
                // type alone picks the picture there.
                point.Render(ResourceType.EventPoint, resourceId);
                SetAmount(amount);
                child2 = point;
                break;
            case ResourceType.HomeBackground:
                var background = BackgroundThumbnailIcon.Create(parent);
                background.SetData(resourceId);
                SetActiveAmount(false);
                child2 = background;
                break;
            case ResourceType.Emblem:
                var emblem = EmblemIcon.Create(parent);
                emblem.SetData(resourceId);
                SetActiveAmount(false);
                child2 = emblem;
                break;
            default: // gold, stamina, crystal, user experience, friend points
                var currency = CurrencyIcon.Create(parent);
                currency.Render((ResourceType)resourceType, 0);
                SetAmount(amount);
                child2 = currency;
                break;
        }
        // Shared last step for the new icon, which is why each branch has to assign child2.
        child2.GameObject.RectTransform?.FixParent();
    }

    /// <summary>The plain amount behind "x", without the 999+ cut of item icons.</summary>
    public void SetAmount(int amount)
    {
        // Switches the label back on, since a type drawn earlier may have hidden it. An amount of
        // 1500 reads "x1500".
        if (txtAmount is null) return;
        txtAmount.GameObject.SetActive(true);
        txtAmount.Value = "x" + amount.ToString(CultureInfo.InvariantCulture);
    }

    public void SetActiveAmount(bool b) => txtAmount?.GameObject.SetActive(b);

    internal static GameObject BuildTemplate(EngineContext context) => Build<ResourceIcon>(context, "ResourceIcon");

    /// <summary>
    /// Generic so that a subclass gets its own component on the same layout; the caller can then
    /// add parts to the returned object, as the quest reward template does.
    /// </summary>
    internal static GameObject Build<T>(EngineContext context, string name) where T : ResourceIcon, new()
    {
        var go = IconLayout.Root(context, name, new Vector2(128, 128));
        var icon = go.AddComponent<T>();
        var inner = new GameObject("Parent", go.Transform, rectTransform: true);
        inner.RectTransform!.Stretch();
        icon.parent = inner.Transform;
        // inside the frame's corner, on the picture, so a long count does not run over the frame's rounding
        icon.txtAmount = IconLayout.Label(go.Transform, "Amount", 22, new Vector2(108, 26), new Vector2(-6, -44), Zarne.Engine.Text.TextAnchor.MiddleRight);
        return go;
    }
}
