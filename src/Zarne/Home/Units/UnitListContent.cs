/*
 * Holds two stretched parents in one grid cell, one for a unit icon and one for a remove icon, and
 * shows one of them at a time. BuildCell makes the empty cell, CreateIcon adds both icons on first
 * need, and SetUnit or SetRemove then chooses which parent is active. The click streams read the
 * icons directly, so CreateIcon has to run before anyone subscribes to them.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Player.Models;

namespace Zarne.Home.Units;

/// <summary>One cell of the unit grid: a unit icon or, in the pickers, a remove button; each made once.</summary>
public sealed class UnitListContent : MonoBehaviour
{
    internal Transform unitIconParent = null!;
    internal Transform removeIconParent = null!;

    public UnitIcon? UnitIcon { get; private set; }
    public UnitRemoveIcon? UnitRemoveIcon { get; private set; }
    /// <summary>
    /// Keeps the id from the last SetUnit; SetRemove does not reset it, so it does not tell which
    /// icon is showing.
    /// </summary>
    public int UnitId { get; private set; }

    public IObservable<int> OnClickIcon => UnitIcon!.OnClick;
    public IObservable<int> OnLongPressEnter => UnitIcon!.OnLongPressEnter;
    public IObservable<Unit> OnClickRemove => UnitRemoveIcon!.OnClick;

    /// <summary>
    /// Can be called repeatedly: each icon is made only while its property is null, so
    /// subscriptions to an existing icon stay valid when the cell is reused. Both are made together
    /// because a list subscribes to the unit and remove streams of the same cell.
    /// </summary>
    public void CreateIcon()
    {
        if (UnitIcon is null)
        {
            UnitIcon = UnitIcon.Create(unitIconParent);
            Fit(UnitIcon.GameObject);
        }
        if (UnitRemoveIcon is null)
        {
            UnitRemoveIcon = UnitRemoveIcon.Create(removeIconParent);
            Fit(UnitRemoveIcon.GameObject);
        }
    }

    private static void Fit(GameObject go)
    {
        go.RectTransform!.Stretch();
        go.Transform.LocalPosition = Vector3.Zero;
    }

    public void SetUnit(UserUnitModel unit, UnitSortType sortType, PageType pageType)
    {
        CreateIcon();
        UnitId = unit.UnitID;
        // The page type picks how the icon presents the unit. A page type without a case leaves
        // the icon's data as it was, so a new list page needs a case here.
        switch (pageType)
        {
            case PageType.UnitList or PageType.MyProfileUnitSelect: UnitIcon!.SetDataInUnitList(unit, sortType); break;
            case PageType.TeamOrganaizationSelectUnit: UnitIcon!.SetDataInTeamSelectUnitList(unit, sortType); break;
            case PageType.ExpeditionUnitList: UnitIcon!.SetDataInExpeditionUnitList(unit, sortType); break;
        }
        unitIconParent.GameObject.SetActive(true);
        removeIconParent.GameObject.SetActive(false);
    }

    public void SetRemove()
    {
        CreateIcon();
        unitIconParent.GameObject.SetActive(false);
        removeIconParent.GameObject.SetActive(true);
    }

    internal static GameObject BuildCell(Transform parent)
    {
        var go = new GameObject(nameof(UnitListContent), parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(128, 128);
        var cell = go.AddComponent<UnitListContent>();
        cell.unitIconParent = Holder(go.Transform, "UnitIconParent");
        cell.removeIconParent = Holder(go.Transform, "RemoveIconParent");
        // A new cell starts in the unit state, with the remove side hidden until SetRemove.
        cell.removeIconParent.GameObject.SetActive(false);
        return go;
    }

    private static Transform Holder(Transform parent, string name)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.Stretch();
        return go.Transform;
    }
}
