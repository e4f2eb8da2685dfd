/*
 * Shows one drawn unit and, for a duplicate, the items it was replaced by. SetData fills the unit
 * icon and prepares the item icons in a hidden container; StartReplaceAnimation later dims the
 * unit and reveals that container, so it has to come after SetData. Both states live in the unit's
 * canvas group and the container's active flag, which SetData resets so that an icon can be filled
 * again.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Home.Gacha.Model;
using Zarne.Player.Models;

namespace Zarne.Home.Gacha.UI;

/// <summary>One drawn unit on the result page; a duplicate turns into the items it was replaced by.</summary>
public sealed class GachaResultIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Gacha/GachaResultIcon";

    internal GameObject root = null!;
    internal UnitIcon unitIcon = null!;
    internal Transform replaceItemIconParent = null!;
    internal CanvasGroup unitGroup = null!;

    /// <summary>
    /// Null until the first SetData; StartReplaceAnimation and the result page read it to tell
    /// duplicates from other units.
    /// </summary>
    public GachaResultDTO.Unit? Unit { get; private set; }
    public UnitIcon UnitIcon => unitIcon;
    /// <summary>
    /// Counts the prepared icons, so it can be above zero while IsReplaceShown is still false.
    /// </summary>
    public int ReplaceItemCount => replaceItemIconParent.ChildCount;
    public bool IsReplaceShown => replaceItemIconParent.GameObject.ActiveSelf;

    public IObservable<int> OnClick => unitIcon.OnClick;

    public static GachaResultIcon Create(Transform parent) => UICreator.Create<GachaResultIcon>(TemplatePath, parent);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetData(GachaResultDTO.Unit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        Unit = unit;
        // Without a master row the unit is shown with rarity 1 and style 0 instead of failing. The
        // last argument is true only for a unit that was not replaced.
        unitIcon.SetDataGachaResult(unit.UnitId, unit.MasterUnit?.rarity ?? 1, unit.MasterUnit?.style ?? 0, !unit.IsReplaced);
        unitIcon.GameObject.SetActive(true);
        // Undoes the 0.35 that StartReplaceAnimation leaves on an icon used before.
        unitGroup.Alpha = 1;
        for (var i = replaceItemIconParent.ChildCount - 1; i >= 0; i--) Destroy(replaceItemIconParent.GetChild(i).GameObject);
        replaceItemIconParent.GameObject.SetActive(false);
        // A unit that was not replaced stops here, with its item container hidden.
        if (!unit.IsReplaced) return;
        foreach (var item in unit.ReplacedResources ?? [])
        {
            // A resource of another type is only logged: the loop goes on and still shows its id
            // and amount as an item.
            if (item.resource_type != ResourceType.Item) Log.Error("変換先のリソースにitem以外が設定されています");
            var icon = ItemIcon.Create(replaceItemIconParent);
            icon.SetDataWithAmount(item.resource_id, item.amount);
            icon.SetButtonEnable(false);
        }
    }

    /// <summary>The duplicate fades to its items.</summary>
    public void StartReplaceAnimation()
    {
        // Does nothing before SetData or for a unit that was not replaced, so callers need not
        // check first.
        if (Unit is not { IsReplaced: true }) return;
        // Alpha is set on the group round the unit icon, not on the root, so the items stay at
        // full strength. The change is made at once, without a tween.
        unitGroup.Alpha = 0.35f;
        replaceItemIconParent.GameObject.SetActive(true);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(GachaResultIcon), context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(150, 170);
        var view = go.AddComponent<GachaResultIcon>();
        view.root = go;
        var unitHolder = GachaViewParts.Stretched(go.Transform, "Unit");
        view.unitGroup = unitHolder.AddComponent<CanvasGroup>();
        view.unitIcon = UnitIcon.Create(unitHolder.Transform);
        var replace = new GameObject("ReplaceItems", go.Transform, rectTransform: true);
        replace.RectTransform!.SizeDelta = new Vector2(150, 110);
        replace.RectTransform.AnchoredPosition = new Vector2(0, 0);
        var row = replace.AddComponent<Zarne.Engine.UI.Layout.HorizontalLayoutGroup>();
        row.ChildAlignment = Zarne.Engine.Text.TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        view.replaceItemIconParent = replace.Transform;
        // The items a unit drawn again turned into lie over its icon; the tap still reaches the unit.
        replace.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        replace.SetActive(false);
        var layout = go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>();
        // The same 150 by 170 as the root's size and the cell size of the result page's grid;
        // change them together.
        layout.PreferredWidth = 150;
        layout.PreferredHeight = 170;
        return go;
    }
}
