/*
 * Stands in for the quest overlay by keeping the latest state of each part, plus the full order of
 * loading types and progress values.
 */
using Zarne.Quest;

namespace Zarne.Tests.Quest;

/// <summary>Records what the quest flows show and hide.</summary>
internal sealed class RecordingOverlay : IQuestOverlay
{
    public bool LoadingShown { get; private set; }
    public bool GuardShown { get; private set; }
    /// <summary>
    /// Hiding the loading screen does not clear this, so a test can still see what was shown.
    /// </summary>
    public List<LoadingType> Shown { get; } = new();
    public List<float> Progress { get; } = new();
    /// <summary>
    /// Null until first set, which tells a bar that was never touched from one that was hidden.
    /// </summary>
    public bool? ProgressBar { get; private set; }

    public void ShowLoading(LoadingType type)
    {
        LoadingShown = true;
        Shown.Add(type);
    }

    public void HideLoading() => LoadingShown = false;
    public void SetActiveDownloadProgress(bool active) => ProgressBar = active;
    public void SetDownloadProgress(float progress) => Progress.Add(progress);
    public void ShowTouchGuard() => GuardShown = true;
    public void HideTouchGuard() => GuardShown = false;
}
