using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.EventRanking.Model;

namespace Zarne.Home.QuestSelect.EventRanking.UI;

/// <summary>A row view the recycling list places at a row's height and fills with that row.</summary>
public abstract class AbstractRankItem : MonoBehaviour
{
    /// <summary>The row shown now, or none.</summary>
    public IRankInfo? Info { get; private set; }

    public virtual void SetListPosition(float positionY) => Transform.LocalPosition = new System.Numerics.Vector3(0, -positionY, 0);

    public virtual void SetRankItem(IRankInfo info) => Info = info;
}
