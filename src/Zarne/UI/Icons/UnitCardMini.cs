namespace Zarne.UI.Icons;

/// <summary>A unit's small card artwork; users set <see cref="UnitCardBase.unitID"/> directly.</summary>
public class UnitCardMini : UnitCardBase
{
    protected override string PathOf(int id) => AssetPath.ToUnitCardMini(id);
}
