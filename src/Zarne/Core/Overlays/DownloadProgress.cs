using System.Globalization;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>
/// The loading overlay's download progress bar. Once it has moved forward it never moves back (a
/// retried part reports from lower again); its percentage is truncated, so it reads 100 only when done.
/// </summary>
public sealed class DownloadProgress : MonoBehaviour
{
    internal BlockGauge gauge = null!;
    internal Text? txtPercent;
    private float beforeProgress = -1f;

    public float Progress => gauge.value;

    /// <summary>The blocks the bar shows, from its last frame.</summary>
    public int ShownBlocks => gauge.ShownBlockCount;

    public string PercentText => txtPercent?.Value ?? "";

    /// <summary>Shows or hides the bar and forgets the last value.</summary>
    public void SetActive(bool active)
    {
        GameObject.SetActive(active);
        beforeProgress = -1f;
    }

    public void SetProgress(float progress)
    {
        if (beforeProgress > 0f && progress < beforeProgress) return;
        beforeProgress = progress;
        var clamped = Math.Clamp(progress, 0f, 1f);
        // Rounded to a ten-thousandth first: 0.29 must not read 28 for its float error.
        var percent = (int)Math.Floor(Math.Round(clamped * 100d, 4));
        if (txtPercent is not null) txtPercent.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
        gauge.value = clamped;
    }
}
