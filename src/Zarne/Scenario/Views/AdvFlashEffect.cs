/*
 * Plays a list of timed colour flashes on one image. Both Play methods end in the array form,
 * which replaces the schedule, restarts the clock and calls Fire; after that each Update hides the
 * last flash, advances the clock and calls Fire again. Disabling or destroying the component drops
 * what is still scheduled.
 */
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Scenario.Views;

/// <summary>Coloured flashes: at each scheduled time the full-screen image lights for one frame.</summary>
public sealed class AdvFlashEffect : MonoBehaviour
{
    internal Image? image;
    private readonly List<(float Time, Color Color)> scheduled = new();
    private float elapsed;
    private bool hideNextFrame;

    public int Pending => scheduled.Count;

    public void Play(float time, int count, Color color)
    {
        // A count of zero or less gives empty arrays, so the call only cancels the earlier
        // schedule.
        var times = new float[Math.Max(0, count)];
        var colors = new Color[times.Length];
        for (int i = 0; i < times.Length; i++)
        {
            // The first flash comes at once and none at the end: time 1 with count 4 gives 0,
            // 0.25, 0.5 and 0.75.
            times[i] = time / count * i;
            colors[i] = color;
        }
        Play(times, colors);
    }

    public void Play(float[] times, Color[] colors)
    {
        Dispose();
        if (times.Length != colors.Length || times.Length == 0) return;
        elapsed = 0f;
        for (int i = 0; i < times.Length; i++) scheduled.Add((times[i], colors[i]));
        Fire();
    }

    /// <summary>Cancels the flashes still scheduled.</summary>
    public void Dispose() => scheduled.Clear();

    protected override void Update()
    {
        // Done before the early return below, so the last flash is also put out once the schedule
        // is empty.
        if (hideNextFrame)
        {
            hideNextFrame = false;
            image?.GameObject.SetActive(false);
        }
        if (scheduled.Count == 0) return;
        elapsed += Context.Time.DeltaTime;
        Fire();
    }

    /// <summary>
    /// Shows the first due entry in list order and stops there, so entries due together light on
    /// successive frames.
    /// </summary>
    private void Fire()
    {
        for (int i = 0; i < scheduled.Count; i++)
        {
            // The small tolerance absorbs rounding in the summed frame times.
            if (scheduled[i].Time > elapsed + 1e-5f) continue;
            if (image is not null)
            {
                image.Color = scheduled[i].Color;
                image.GameObject.SetActive(true);
            }
            hideNextFrame = true;
            scheduled.RemoveAt(i);
            break;
        }
    }

    protected override void OnDisable() => Dispose();

    protected override void OnDestroy() => Dispose();
}
