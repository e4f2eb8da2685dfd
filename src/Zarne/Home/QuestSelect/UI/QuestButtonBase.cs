using System.Reactive.Linq;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>The common part of the battle and story buttons: status marks, grey cover, release conditions.</summary>
public abstract class QuestButtonBase : MonoBehaviour
{
    internal GameObject root = null!;
    internal ButtonEx button = null!;
    internal QuestNumber? questNumber;
    internal GameObject? imgNew;
    internal GameObject? imgClear;
    internal GameObject? imgComplete;
    internal GameObject grayoutRoot = null!;
    internal GameObject lockIcon = null!;
    internal Text txtReleaseConditions = null!;

    public abstract int QuestId { get; }
    public abstract bool IsRelease { get; }

    public ButtonEx Button => button;

    /// <summary>Taps on a released quest, as its id; taps on a greyed-out one give nothing.</summary>
    public IObservable<int> OnClickQuest => button.OnClickAsObservable().Where(_ => IsRelease).Select(_ => QuestId);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetQuestNumber(int n)
    {
        if (questNumber is not null) questNumber.Number.Value = n;
    }

    /// <summary>At most one mark: complete over clear over new.</summary>
    public void SetStatus(bool isNew, bool isClear, bool isComplete)
    {
        imgNew?.SetActive(false);
        imgClear?.SetActive(false);
        imgComplete?.SetActive(false);
        if (isComplete) imgComplete?.SetActive(true);
        else if (isClear) imgClear?.SetActive(true);
        else if (isNew) imgNew?.SetActive(true);
    }

    public void SetGrayout(bool isChallengeable, string reason)
    {
        grayoutRoot.SetActive(!isChallengeable);
        txtReleaseConditions.Value = reason;
        lockIcon.SetActive(!string.IsNullOrEmpty(reason));
    }
}
