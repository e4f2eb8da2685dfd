using Zarne.Quest;

namespace Zarne.EndToEnd.Tests;

/// <summary>Counts what the quest flows show and hide instead of drawing overlays.</summary>
public sealed class RecordingQuestOverlay : IQuestOverlay
{
    public bool LoadingShown { get; private set; }
    public bool GuardShown { get; private set; }
    public int LoadingShows { get; private set; }

    public void ShowLoading(LoadingType type)
    {
        LoadingShown = true;
        LoadingShows++;
    }

    public void HideLoading() => LoadingShown = false;
    public void SetActiveDownloadProgress(bool active) { }
    public void SetDownloadProgress(float progress) { }
    public void ShowTouchGuard() => GuardShown = true;
    public void HideTouchGuard() => GuardShown = false;
}
