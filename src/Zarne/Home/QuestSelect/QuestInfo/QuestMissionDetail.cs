using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.QuestInfo;

/// <summary>The three missions of a quest with their stars.</summary>
public sealed class QuestMissionDetail : MonoBehaviour
{
    internal MissionStars missionStars = null!;
    internal Text txtDescription1 = null!;
    internal Text txtDescription2 = null!;
    internal Text txtDescription3 = null!;

    public MissionStars MissionStars => missionStars;
    public IReadOnlyList<string> Descriptions => [txtDescription1.Value, txtDescription2.Value, txtDescription3.Value];

    public void SetData(string description1, string description2, string description3, bool star1, bool star2, bool star3)
    {
        txtDescription1.Value = description1;
        txtDescription2.Value = description2;
        txtDescription3.Value = description3;
        missionStars.SetStar(star1, star2, star3);
    }
}
