/*
 * Shows the units for a profile slot and marks the remove cell by a null entry. Preset puts that
 * null first in userUnitModelList for the second home slot only; OnScrollItemChanged later
 * recognises it by its missing unit.
 */
using Zarne.Engine.Core;
using Zarne.Home.Units;
using Zarne.Player.Models;

namespace Zarne.Home.Profile;

/// <summary>The unit list of a profile slot; the second home unit's list starts with the remove cell.</summary>
public sealed class MyProfileUnitSelectView : UnitListView
{
    public new const string TemplatePath = "Prefabs/UI/Profile/MyProfileUnitSelectUI";

    public static new MyProfileUnitSelectView Create() =>
        UICreator.CreatePage<MyProfileUnitSelectView>(TemplatePath);

    public override void Preset(UnitListModel model)
    {
        base.Preset(model);
        // The empty entry is the remove cell.
        if (model is MyProfileUnitSelectModel { selectUnitType: SelectUnitType.HomeUnitTwo }) userUnitModelList.Insert(0, null!);
    }

    public override void OnScrollItemChanged(ScrollGrid.ItemInfo item)
    {
        var cell = item.UITransform?.GetComponent<UnitListContent>();
        if (cell is null) return;
        // A null entry, or a unit with id 0, fails this pattern and becomes the remove cell,
        // provided its index lies within the list. For an index outside it the cell is left
        // untouched.
        if (item.ItemData is UserUnitModel { UnitID: not 0 } unit) cell.SetUnit(unit, sortType, PageType.MyProfileUnitSelect);
        else if (item.ListIndex >= 0 && item.ListIndex < userUnitModelList.Count) cell.SetRemove();
    }

    internal static new GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("MyProfileUnitSelectUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<MyProfileUnitSelectView>();
        BuildParts(view, go.Transform);
        return go;
    }
}
