using Zarne.Player;
using Zarne.ScenarioArchive;

namespace Zarne.Home.Facility;

/// <summary>What the facility page computes: whether the archive holds a story not read yet.</summary>
public sealed class FacilityTopModel
{
    /// <summary>Computed anew on every read.</summary>
    public bool ExistNewArchive
    {
        get
        {
            LocalUser.Instance.UserArchive.CreateDetail();
            return ScenarioArchiveModel.DisplayEventIds.Any(p => !p.isRead) || ScenarioArchiveModel.DisplayCharacterIds.Any(p => !p.isRead);
        }
    }
}
