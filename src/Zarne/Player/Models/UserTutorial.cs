/*
 * Keeps the tutorial status as an observable value, next to the time the tutorial ended. The two
 * are set separately and IsTutorialEnded looks at the status alone, so setting an end time does
 * not end the tutorial.
 */
using Zarne.Engine.Rx;
using Zarne.Master;

namespace Zarne.Player.Models;

public sealed class UserTutorial : IDisposable
{
    private readonly ReactiveProperty<TutorialStatus> _tutorialStatus = new(Models.TutorialStatus.None);

    public IReadOnlyReactiveProperty<TutorialStatus> TutorialStatus => _tutorialStatus;
    public bool IsTutorialEnded => _tutorialStatus.Value == Models.TutorialStatus.End;
    public DateTime? TutorialEndedAt { get; private set; }

    public void UpdateTutorialStatus(TutorialStatus status) => _tutorialStatus.Value = status;

    /// <summary>By the master date rule: empty or the zero date gives none.</summary>
    public void UpdateTutorialEndedAt(string? text) => TutorialEndedAt = MasterDataUtil.StringToDateTime(text);

    public void Dispose() => _tutorialStatus.Dispose();
}
