namespace Zarne.Quest;

/// <summary>The process-wide loading overlay and touch guard as the quest flows drive them.</summary>
public interface IQuestOverlay
{
    void ShowLoading(LoadingType type);
    void HideLoading();
    void SetActiveDownloadProgress(bool active);
    void SetDownloadProgress(float progress);
    void ShowTouchGuard();
    void HideTouchGuard();
}

/// <summary>The engine's overlays.</summary>
public sealed class EngineQuestOverlay : IQuestOverlay
{
    public void ShowLoading(LoadingType type) => Loading.Instance.Show(type);
    public void HideLoading() => Loading.Instance.Hide();
    public void SetActiveDownloadProgress(bool active) => Loading.Instance.SetActiveDownloadProgress(active);
    public void SetDownloadProgress(float progress) => Loading.Instance.SetDownloadProgress(progress);
    public void ShowTouchGuard() => TouchGuard.Instance.Show();
    public void HideTouchGuard() => TouchGuard.Instance.Hide();
}
