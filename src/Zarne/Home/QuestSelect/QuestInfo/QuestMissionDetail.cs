using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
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

    /// <summary>The same from a quest result's missions: each with whether an earlier run achieved it.</summary>
    public void SetData(IReadOnlyList<QuestMissionDTO> missionList) =>
        SetData(missionList[0].Description, missionList[1].Description, missionList[2].Description,
            missionList[0].IsAlreadySuccess, missionList[1].IsAlreadySuccess, missionList[2].IsAlreadySuccess);

    /// <summary>
    /// The stars of missions achieved in this run light up one after the other, <paramref name="baseDelayTime"/> apart;
    /// returns the delay after which the last one lights.
    /// </summary>
    public float SetDataWithEffect(IReadOnlyList<QuestMissionDTO> missionList, float baseDelayTime)
    {
        SetData(missionList);
        static bool New(QuestMissionDTO m) => m.IsSuccess && !m.IsAlreadySuccess;
        float delay = 0f;
        if (New(missionList[0]))
        {
            missionStars.One.SetFirst();
            delay = baseDelayTime;
        }
        if (New(missionList[1]))
        {
            Later(missionStars.Two, delay);
            delay += baseDelayTime;
        }
        if (New(missionList[2])) Later(missionStars.Three, delay);
        return delay;
    }

    private void Later(MissionStar star, float seconds)
    {
        if (seconds <= 0f)
        {
            star.SetFirst();
            return;
        }
        Observable.Timer(TimeSpan.FromSeconds(seconds), Context.Schedulers.GameTime).Subscribe(_ => star.SetFirst()).AddTo(this);
    }
}
