using Zarne.Player;
using Zarne.ScenarioArchive;

namespace Zarne.Home.Facility;

/// <summary>What the facility page computes: whether the archive holds a story not read yet.</summary>
public sealed class FacilityTopModel(LocalUser user)
{
    /// <summary>Computed anew on every read.</summary>
    public bool ExistNewArchive
    {
        get
        {
            user.UserArchive.CreateDetail();
            return ScenarioArchiveModel.EventIdsOf(user).Any(p => !p.isRead) || ScenarioArchiveModel.CharacterIdsOf(user).Any(p => !p.isRead);
        }
    }
}
