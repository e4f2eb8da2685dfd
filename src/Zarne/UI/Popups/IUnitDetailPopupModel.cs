using Zarne.Player.Models;
using MasterUnit = Zarne.Master.Unit;

namespace Zarne.UI.Popups;

/// <summary>One unit for the unit detail popup, whatever screen feeds it.</summary>
public interface IUnitDetailPopupModel
{
    int UnitId { get; }
    MasterUnit mUnit { get; }
    Parameter Parameter { get; }
    bool IsMaxParameter { get; }
    /// <summary>The scenario the popup can play, or empty for none.</summary>
    string ScenarioId { get; }
}
