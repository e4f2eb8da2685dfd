/*
 * Times the CPU work of ten skeleton figures and one particle emitter over fixed time steps, with
 * nothing drawn. Setup parses a skeleton that FigureJson writes as text, gives its data to all ten
 * figures and runs the emitter in. The benchmark then steps everything through 600 frames and sums
 * the quads and particles. Figures and emitter are not reset between invocations, so each one goes
 * on from the state the last one left.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Zarne.Engine.Particles;
using Zarne.Engine.Skeletal;

namespace Zarne.Bench;

/// <summary>A battle's worth of animation on the CPU: ten figures of 30 bones and 40 slots, each with two
/// tracks and a cross-fade every second, plus a 500-particle emitter. One operation is one frame.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class AnimationBenchmark
{
    /// <summary>
    /// 600 steps of 1/60 s are ten seconds of play. The count is also the benchmark's
    /// OperationsPerInvoke, which divides the measured time and bytes down to one frame.
    /// </summary>
    private const int Frames = 600;
    private const float Step = 1f / 60f;
    /// <summary>
    /// One list handed to GetParticles each frame, so the benchmark itself makes no new list per
    /// frame.
    /// </summary>
    private readonly List<ParticleView> _particleViews = [];
    private SkeletonFigure[] _figures = [];
    private ParticleEmitter _emitter = null!;

    [GlobalSetup]
    public void Setup()
    {
        var data = SkeletonJson.Read(FigureJson(bones: 30, slots: 40), "bench.json");
        _figures = new SkeletonFigure[10];
        for (int i = 0; i < _figures.Length; i++)
        {
            var f = new SkeletonFigure(data, defaultMix: 0.2f);
            f.State.SetAnimation(0, "walk", true);
            f.State.SetAnimation(1, "wave", true).Alpha = 0.6f;
            // Starts the figures 0 to 0.9 s into their animations, so the ten do not share one
            // pose.
            f.Update(i * 0.1f);
            _figures[i] = f;
        }
        // 500 births a second with lifetimes around 1 s would keep about 500 particles alive,
        // which is also the cap.
        var settings = new ParticleEmitterSettings
        {
            RateOverTime = 500f,
            StartLifetime = new FloatRange(0.8f, 1.2f),
            StartSpeed = new FloatRange(1f, 3f),
            MaxParticles = 500,
            Gravity = new Vector3(0, -2, 0),
            SizeOverLifetime = Zarne.Engine.Animation.AnimationCurve.Linear(0, 1, 1, 0),
            ColorOverLifetime = new ColorGradient((0f, Zarne.Engine.Color.White), (1f, Zarne.Engine.Color.Clear)),
        };
        // The fixed seed repeats the same particle sequence in every run.
        _emitter = new ParticleEmitter(settings, new Zarne.Engine.Particles.SeededRandom(1));
        _emitter.Play();
        // Longer than the longest lifetime of 1.2 s, so particles already die as well as appear
        // when measuring begins.
        _emitter.Update(1.5f);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public int SixHundredFrames()
    {
        int quads = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            foreach (var f in _figures)
            {
                // Frames 0, 120, 240... switch to run and 60, 180, 300... to walk. The last
                // switch, at 540, is to walk, so the next invocation's run at frame 0 is again a
                // change of animation.
                if (frame % 60 == 0) f.State.SetAnimation(0, frame % 120 == 0 ? "run" : "walk", true);
                f.Update(Step);
                quads += f.BuildDrawList().Quads.Count;
            }
            _emitter.Update(Step);
            _emitter.GetParticles(_particleViews);
            quads += _particleViews.Count;
        }
        // Returning the sum keeps the compiler from discarding the work as unused.
        return quads;
    }

    /// <summary>A figure with a spine of bones and branches, every slot drawn, three animations keying all bones.</summary>
    internal static string FigureJson(int bones, int slots)
    {
        // Fractions such as 0.25 must be written with a point; a culture with a decimal comma
        // would break the JSON.
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("{\"name\":\"bench\",\"atlas\":{\"pages\":[{\"image\":\"bench.png\",\"width\":1024,\"height\":1024,\"regions\":[");
        for (int s = 0; s < slots; s++)
        {
            // Regions lie on a grid of 64-pixel cells, 16 to a row: s = 17 gives x 64, y 64. The
            // 1024-pixel page has room for 256.
            sb.Append(inv,
                $"{(s > 0 ? "," : "")}{{\"name\":\"r{s}\",\"x\":{s % 16 * 64},\"y\":{s / 16 * 64},\"width\":48,\"height\":48}}");
        }

        sb.Append("]}]},\"bones\":[{\"name\":\"b0\"}");
        for (int b = 1; b < bones; b++)
        {
            // Bones form a binary tree: b5 hangs from b2, and b2 from b0. A parent's index is
            // always lower, so it is written before its children.
            sb.Append(inv,
                $",{{\"name\":\"b{b}\",\"parent\":\"b{(b - 1) / 2}\",\"x\":{b % 5 * 3},\"y\":12,\"rotation\":{b * 7 % 30}}}");
        }

        sb.Append("],\"slots\":[");
        // With 40 slots on 30 bones, s30 to s39 wrap round to b0 to b9.
        for (int s = 0; s < slots; s++) sb.Append(inv, $"{(s > 0 ? "," : "")}{{\"name\":\"s{s}\",\"bone\":\"b{s % bones}\",\"attachment\":\"r{s}\"}}");
        sb.Append("],\"skins\":[{\"name\":\"default\",\"attachments\":{");
        // The inner name must equal the slot's attachment name above, or the slot would name an
        // attachment the skin lacks.
        for (int s = 0; s < slots; s++) sb.Append(inv, $"{(s > 0 ? "," : "")}\"s{s}\":{{\"r{s}\":{{\"x\":4,\"y\":2,\"rotation\":{s * 11 % 90}}}}}");
        sb.Append("}}],\"animations\":[");
        string[] names = ["walk", "run", "wave"];
        for (int a = 0; a < names.Length; a++)
        {
            sb.Append(inv, $"{(a > 0 ? "," : "")}{{\"name\":\"{names[a]}\",\"bones\":{{");
            for (int b = 0; b < bones; b++)
            {
                sb.Append(inv, $"{(b > 0 ? "," : "")}\"b{b}\":{{\"rotate\":[");
                // Five keys from 0 to 1 s. Even keys are 0, so the loop closes without a jump; odd
                // keys differ by animation and bone: run (a = 1) on b8 swings to 15 + 5 + 1 = 21.
                for (int k = 0; k <= 4; k++) sb.Append(inv, $"{(k > 0 ? "," : "")}{{\"time\":{k * 0.25f},\"angle\":{(k % 2 == 0 ? 0 : 15 + a * 5 + b % 7)}}}");
                sb.Append("],\"translate\":[{\"time\":0,\"x\":0,\"y\":0},{\"time\":0.5,\"x\":2,\"y\":1},{\"time\":1,\"x\":0,\"y\":0}]");
                if (b % 3 == 0)
                {
                    sb.Append(",\"scale\":[{\"time\":0,\"x\":1,\"y\":1},{\"time\":0.5,\"x\":1.1,\"y\":0.9,\"curve\":\"smooth\"},")
                        .Append("{\"time\":1,\"x\":1,\"y\":1}]");
                }
                sb.Append('}');
            }
            sb.Append("},\"slots\":{");
            // Every fourth slot fades its colour. The series starts at 0, so testing s > 0 still
            // places the commas rightly.
            for (int s = 0; s < slots; s += 4)
                sb.Append(inv, $"{(s > 0 ? "," : "")}\"s{s}\":{{\"color\":[{{\"time\":0,\"color\":\"ffffffff\"}},{{\"time\":1,\"color\":\"ff8080c0\"}}]}}");
            sb.Append("},\"events\":[{\"time\":0.5,\"name\":\"Step\"}]}");
        }
        // Declares the Step event that each animation fires at 0.5 s.
        sb.Append("],\"events\":[{\"name\":\"Step\"}]}");
        return sb.ToString();
    }
}
