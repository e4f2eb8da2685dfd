using System.Globalization;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Player;

namespace Zarne.UI.Popups;

/// <summary>Small operations screens use on optional views: set-if-present, an animated number and a countdown.</summary>
public static class UIUtility
{
    public static void SetActiveSafe(GameObject? go, bool active) => go?.SetActive(active);

    public static void SetTextSafe(Text? txt, string str)
    {
        if (txt is not null) txt.Value = str;
    }

    /// <summary>
    /// Counts the number shown in <paramref name="txt"/> to <paramref name="to"/> over <paramref name="duration"/>
    /// seconds of game time, one value a frame, linear; a text that is no number starts from 0. The count
    /// lives as long as the text element; the handle returned stops it, so a caller that passes it back
    /// to the next call never has two counts writing one text.
    /// </summary>
    public static IDisposable SetTextSafeLerpInt(Text? txt, int to, IDisposable? disposable, float duration)
    {
        disposable?.Dispose();
        if (txt is null || txt.IsDestroyed) return System.Reactive.Disposables.Disposable.Empty;
        int from = int.TryParse(txt.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
        var context = txt.GameObject.Context;
        double elapsed = 0;
        IDisposable? count = null;
        count = context.Loop.EveryUpdate.Subscribe(_ =>
        {
            elapsed += context.Time.DeltaTime;
            var t = duration <= 0 ? 1.0 : Math.Min(1.0, elapsed / duration);
            txt.Value = ((int)Math.Round(from + (to - from) * t)).ToString(CultureInfo.InvariantCulture);
            if (t >= 1.0) count?.Dispose();
        });
        count.AddTo(txt.GameObject);
        return count;
    }

    /// <summary>
    /// A countdown in <paramref name="txt"/> until <paramref name="endDate"/> on the game clock: "あと {0}日" while
    /// a day or more is left, else hours and minutes (pattern 1) or hours, minutes and seconds. Dispose the
    /// handle to stop it.
    /// </summary>
    public static IDisposable SetTextEndDateRemain(Text? txt, DateTime endDate, int pattern)
    {
        var now = new DateTimeOffset(DateTime.SpecifyKind(TimeEx.NowDateTime, DateTimeKind.Unspecified), TimeSpan.Zero);
        var end = new DateTimeOffset(DateTime.SpecifyKind(endDate, DateTimeKind.Unspecified), TimeSpan.Zero);
        var remaining = (int)Math.Clamp(end.ToUnixTimeSeconds() - now.ToUnixTimeSeconds(), int.MinValue, int.MaxValue);
        return TimeEx.CreateTimer(remaining).Subscribe(seconds => SetTextSafe(txt, RemainText(seconds, pattern)));
    }

    /// <summary>The text of <see cref="SetTextEndDateRemain"/> for a number of seconds left.</summary>
    public static string RemainText(int seconds, int pattern)
    {
        var left = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        if (left.Days > 0) return string.Format(CultureInfo.InvariantCulture, "あと {0}日", left.Days);
        return pattern == 1
            ? string.Format(CultureInfo.InvariantCulture, "あと {0:00}:{1:00}", left.Hours, left.Minutes)
            : string.Format(CultureInfo.InvariantCulture, "あと {0:00}:{1:00}:{2:00}", left.Hours, left.Minutes, left.Seconds);
    }
}
