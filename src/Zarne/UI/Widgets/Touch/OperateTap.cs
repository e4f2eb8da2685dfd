namespace Zarne.UI.Widgets.Touch;

/// <summary>A tap that counts only while armed: armed on press, disarmed when the press becomes a drag.</summary>
public sealed class OperateTap(Action? onTap)
{
    private bool prepare;

    public bool IsPrepared => prepare;
    public void SetPrepare() => prepare = true;
    public void CancelPrepare() => prepare = false;

    public void Tap()
    {
        if (prepare) onTap?.Invoke();
    }
}
