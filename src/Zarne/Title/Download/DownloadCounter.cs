using System.Globalization;

namespace Zarne.Title.Download;

/// <summary>
/// The download scene's count of items done: it never moves backwards once it has moved forward (a
/// retried batch reports from lower again), and the percentage is rounded up.
/// </summary>
public sealed class DownloadCounter
{
    private float beforeCurrent = -1f;

    public float Current { get; private set; }
    public int Total { get; private set; }

    public void Reset()
    {
        beforeCurrent = -1f;
        Current = 0f;
        Total = 0;
    }

    /// <summary>False, with nothing changed, for a report below one already accepted.</summary>
    public bool Accept(float current, int total)
    {
        if (beforeCurrent > 0f && current < beforeCurrent) return false;
        beforeCurrent = current;
        Current = current;
        Total = total;
        return true;
    }

    public string CurrentText => ((int)MathF.Floor(Current)).ToString(CultureInfo.InvariantCulture);

    public string TotalText => Total.ToString(CultureInfo.InvariantCulture);

    /// <summary>Nothing to fetch counts as all done, so the display does not divide by zero.</summary>
    public float Fraction => Total <= 0 ? 1f : Math.Clamp(Current / Total, 0f, 1f);

    public string PercentText =>
        string.Format(CultureInfo.InvariantCulture, "{0}%", Total <= 0 ? 100 : (int)Math.Ceiling(Math.Round((double)Current / Total * 100d, 4)));
}
