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

/// <summary>The shell's overlays, read when used: they are remade with the scenes.</summary>
public sealed class EngineQuestOverlay : IQuestOverlay
{
    private readonly ShellServices shell;

    public EngineQuestOverlay(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        this.shell = shell;
    }

    public void ShowLoading(LoadingType type) => shell.Loading.Show(type);
    public void HideLoading() => shell.Loading.Hide();
    public void SetActiveDownloadProgress(bool active) => shell.Loading.SetActiveDownloadProgress(active);
    public void SetDownloadProgress(float progress) => shell.Loading.SetDownloadProgress(progress);
    public void ShowTouchGuard() => shell.TouchGuard.Show();
    public void HideTouchGuard() => shell.TouchGuard.Hide();
}
