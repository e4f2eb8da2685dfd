using System.Globalization;
using Zarne.Engine.Animation;
using Zarne.Home.Top;
using static Zarne.SampleGame.Builder.Screens.GraphParts;

namespace Zarne.SampleGame.Builder.Screens;

/// <summary>
/// The lottery advert: on "Execute" the picture of the style "ParticlePattern" names (1 beauty, 2 cute, any other
/// cool) springs in, then its particles play without end: cool sparkles burst out from the picture, beauty petals
/// fall swaying and turning, cute hearts rise and swell. Paths are the overlay template's objects.
/// </summary>
public static class AdvertAnimator
{
    public const float InLength = 0.5f, Period = 3f;

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("GachaAdvertising");
        c.AddParameter(GachaAdvertising.ParamExecuteName, AnimatorParameterType.Trigger);
        c.AddParameter(GachaAdvertising.ParamParticlePatternName, AnimatorParameterType.Int);
        var layer = c.AddLayer("Base");
        Plain(layer, "Idle", null);
        for (var style = 0; style < GachaAdvertising.StyleNames.Length; style++)
        {
            var name = GachaAdvertising.StyleNames[style];
            var intro = c.AddClip(new AnimationClip(name + "_in", InLength, curves: [.. Intro(name), .. Hidden(name)]));
            var play = c.AddClip(new AnimationClip(name + "_loop", Period, loop: true, curves: [.. Particles(name, style)]));
            Plain(layer, name + "In", intro, After(name));
            Plain(layer, name, play);
            layer.AnyStateTransitions.Add(On(name + "In", [If(GachaAdvertising.ParamExecuteName), .. PatternOf(style)]));
        }
        layer.DefaultState = "Idle";
        return c;
    }

    public static string Json() => AnimatorControllerJson.Write(Controller());

    private static AnimatorCondition[] PatternOf(int style)
    {
        var pattern = GachaAdvertising.ParamParticlePatternName;
        return style == 0
            ? [new(pattern, AnimatorConditionMode.NotEqual, 1), new(pattern, AnimatorConditionMode.NotEqual, 2)]
            : [new(pattern, AnimatorConditionMode.Equals, style)];
    }

    // The framed picture grows past its size and settles while it fades in.
    private static IEnumerable<ClipCurve> Intro(string frame)
    {
        yield return Curve(frame, AnimatedProperty.LocalScale, 0, (0f, 0.6f), (0.35f, 1.06f), (InLength, 1f));
        yield return Curve(frame, AnimatedProperty.LocalScale, 1, (0f, 0.6f), (0.35f, 1.06f), (InLength, 1f));
        yield return Alpha(frame, (0f, 0f), (0.3f, 1f));
    }

    private static IEnumerable<ClipCurve> Hidden(string frame) =>
        Enumerable.Range(0, GachaAdvertising.ParticleCount).Select(i => Curve(ParticlePath(frame, i), AnimatedProperty.Color, 3, (0f, 0f)));

    private static string ParticlePath(string frame, int i) => frame + "/Particles/P" + i.ToString(CultureInfo.InvariantCulture);

    private static IEnumerable<ClipCurve> Particles(string frame, int style)
    {
        var n = GachaAdvertising.ParticleCount;
        for (var i = 0; i < n; i++)
        {
            var path = ParticlePath(frame, i);
            var phase = Period * i / n;
            (float X, float Y) from, to;
            switch (style)
            {
                case 1:
                    var x = -540f + 1080f * i / (n - 1);
                    from = (x, 300);
                    to = (x + (i % 2 == 0 ? 90 : -90), -300);
                    yield return Wrapped(path, AnimatedProperty.LocalEulerAngles, 2, phase, 0f, i % 2 == 0 ? 360f : -360f);
                    break;
                case 2:
                    var hx = -500f + 1000f * ((i * 7) % n) / (n - 1);
                    from = (hx, -300);
                    to = (hx + 40, 320);
                    yield return Wrapped(path, AnimatedProperty.LocalScale, 0, phase, 0.6f, 1.4f);
                    yield return Wrapped(path, AnimatedProperty.LocalScale, 1, phase, 0.6f, 1.4f);
                    break;
                default:
                    var angle = MathF.PI * 2 * i / n;
                    from = (MathF.Cos(angle) * 60, MathF.Sin(angle) * 40);
                    to = (MathF.Cos(angle) * 620, MathF.Sin(angle) * 360);
                    yield return Wrapped(path, AnimatedProperty.LocalEulerAngles, 2, phase, 0f, 180f);
                    break;
            }
            yield return Wrapped(path, AnimatedProperty.AnchoredPosition, 0, phase, from.X, to.X);
            yield return Wrapped(path, AnimatedProperty.AnchoredPosition, 1, phase, from.Y, to.Y);
            yield return Fade(path, phase);
        }
    }

    /// <summary>A value going from <paramref name="from"/> to <paramref name="to"/> once a period, started <paramref name="phase"/> seconds in.</summary>
    private static ClipCurve Wrapped(string path, AnimatedProperty property, int channel, float phase, float from, float to)
    {
        float At(float t) => from + (to - from) * (t / Period);
        if (phase <= 0f) return Curve(path, property, channel, (0f, from), (Period, to));
        var wrap = Period - phase;
        return Curve(path, property, channel, (0f, At(phase)), (wrap, to), (wrap + 0.001f, from), (Period, At(phase)));
    }

    // Seen in the middle of its way, gone at both ends so the jump back is not.
    private static ClipCurve Fade(string path, float phase)
    {
        (float T, float V)[] shape = [(0f, 0f), (0.15f, 1f), (0.7f, 1f), (1f, 0f)];
        var keys = new SortedDictionary<float, float>();
        foreach (var (t, v) in shape)
        {
            var at = (t * Period - phase + Period) % Period;
            keys[at] = v;
        }
        var first = keys.First();
        var last = keys.Last();
        // The value at the clip's ends, between the last key and the first one after the wrap.
        var span = first.Key + Period - last.Key;
        var edge = span <= 0f ? first.Value : last.Value + (first.Value - last.Value) * ((Period - last.Key) / span);
        keys.TryAdd(0f, edge);
        keys.TryAdd(Period, edge);
        return Curve(path, AnimatedProperty.Color, 3, keys.Select(k => (k.Key, k.Value)).ToArray());
    }
}
