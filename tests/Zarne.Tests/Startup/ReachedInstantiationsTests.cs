/*
 * Checks ReachedInstantiations, which follows the calls in a method's IL and collects the closed
 * generic code it reaches, and checks that HomeWarmUp leaves little of a binding to compile.
 * Chain, Box and Maker form a small call graph for the walk, and short byte arrays test the IL
 * reader by itself. Warm, Readied and Cold hold the same reactive binding over different value
 * types, and must stay alike in all but those types for their compile counts to be comparable.
 * Value types are used because the runtime compiles separate code for each of them, while
 * reference types share theirs.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;
using System.Reflection;
using System.Runtime;
using Zarne.Wiring;

namespace Zarne.Tests.Startup;

public sealed class ReachedInstantiationsTests
{
    /// <summary>
    /// Only this assembly is followed, to a depth of six. The object remembers what it has
    /// returned, so each test relies on the new instance that xUnit gives it.
    /// </summary>
    private readonly ReachedInstantiations _reached = new(a => a == typeof(ReachedInstantiationsTests).Assembly, depth: 6);

    [Fact]
    public void Generic_calls_and_the_classes_they_make_are_followed_with_their_exact_arguments()
    {
        // The walk goes from Start to First<Spot>, which makes a Box<Spot>, whose Open calls
        // Second<(Spot, int)>.
        var found = _reached.From(typeof(Chain).GetMethod(nameof(Chain.Start))!);

        Assert.Contains(typeof(Chain).GetMethod(nameof(Chain.First))!.MakeGenericMethod(typeof(Spot)), found);
        // named by no call: _reached as a method of the class First makes
        Assert.Contains(typeof(Box<Spot>).GetMethod(nameof(Box<Spot>.Open)), found);
        // called from Box<T>.Open, with T as the root gave it
        Assert.Contains(typeof(Chain).GetMethod(nameof(Chain.Second))!.MakeGenericMethod(typeof((Spot, int))), found);
        // A method with open type parameters has no code of its own to compile, so the result must
        // hold closed ones only.
        Assert.DoesNotContain(found, m => m.ContainsGenericParameters);
        Assert.Empty(_reached.From(typeof(Chain).GetMethod(nameof(Chain.Start))!)); // each once
    }

    [Fact]
    public void An_interfaces_generic_method_is_followed_to_its_implementations()
    {
        // The call names IMaker.Make<Spot>, which has no body, so the walk must carry the type
        // argument over to Maker.
        var found = _reached.From(typeof(Chain).GetMethod(nameof(Chain.Through))!);

        Assert.Contains(typeof(Maker).GetMethod(nameof(Maker.Make))!.MakeGenericMethod(typeof(Spot)), found);
        Assert.Contains(typeof(Box<Spot>).GetMethod(nameof(Box<Spot>.Open)), found);
    }

    /// <summary>
    /// A token is the four bytes after its opcode, lowest first: 01 00 00 0A reads as 0x0A000001.
    /// Other operands must be skipped by their exact length, or the 0x28 inside the ldc.i4 would
    /// pass for a call. In the oversized switch, 0x7FFFFFFF targets of four bytes each exceed an
    /// int, so the length check has to survive that product.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x28, 0x01, 0x00, 0x00, 0x0A, 0x2A }, new[] { 0x0A000001 })] // call, ret
    [InlineData(new byte[] { 0x20, 0x28, 0x00, 0x00, 0x00, 0x73, 0x02, 0x00, 0x00, 0x06 }, new[] { 0x06000002 })] // ldc.i4 (a call's byte), newobj
    [InlineData(new byte[] { 0xFE, 0x06, 0x03, 0x00, 0x00, 0x2B, 0x45, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x2A },
        new[] { 0x2B000003 })] // ldftn, switch of one target
    [InlineData(new byte[] { 0x45, 0xFF, 0xFF, 0xFF, 0x7F, 0x28 }, new int[0])] // a switch longer than the body ends the read
    [InlineData(new byte[] { 0x28, 0x01, 0x00 }, new int[0])] // a cut operand
    public void A_body_is_read_for_its_method_operands_only(byte[] il, int[] tokens) =>
        Assert.Equal(tokens, ReachedInstantiations.MethodTokens(il));

    [Fact]
    public async Task After_the_warm_up_a_reactive_binding_over_value_types_compiles_little_on_the_thread_that_runs_it()
    {
        // The library's own code is compiled first, so that only the bindings' instantiations are counted.
        Assert.Equal((3, 4L), Warm.Run());
        // The nested types are handed over too, because the lambdas in Run are held in a private
        // nested class and not in Readied itself.
        var warmUp = new HomeWarmUp(() => [typeof(Readied), .. typeof(Readied).GetNestedTypes(BindingFlags.NonPublic)], followed: _ => true);
        warmUp.Begin();
        await warmUp.Running!;

        // Each binding is measured on its first run, since a second would find its code already
        // compiled.
        var readied = CompiledOnThisThread(() => Assert.Equal(((short)3, (ushort)4), Readied.Run()));
        var cold = CompiledOnThisThread(() => Assert.Equal(((byte)3, (sbyte)4), Cold.Run()));

        // Guards the next check: with hardly anything compiled for the cold binding, the ratio
        // would prove nothing. At 40 cold methods, the readied binding may compile at most 10.
        Assert.True(cold >= 20, $"the binding left cold compiled {cold} methods");
        Assert.True(readied * 4 <= cold, $"the readied binding compiled {readied} methods, the cold one {cold}");
    }

    private static long CompiledOnThisThread(Action run)
    {
        // Counted for this thread alone, so compilation by the warm-up or by tests on other
        // threads does not enter the difference.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        run();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    public readonly record struct Spot(int X);

    public sealed class Box<T>(T value)
    {
        /// <summary>
        /// The tuple builds a new type argument out of T, so Box&lt;Spot&gt; leads to
        /// Second&lt;(Spot, int)&gt;, which a walk that lost T could not name.
        /// </summary>
        public (T, int) Open() => Chain.Second((value, 1));
    }

    public interface IMaker
    {
        Box<T> Make<T>(T value);
    }

    public sealed class Maker : IMaker
    {
        public Box<T> Make<T>(T value) => new(value);
    }

    public static class Chain
    {
        public static object Start() => First(new Spot(1));

        public static object Through(IMaker maker) => maker.Make(new Spot(2));

        public static Box<T> First<T>(T value) => new(value);

        public static T Second<T>(T value) => value;
    }

    // Bindings as the home scene's header makes: two value streams combined into a tuple, over types of their own.
    private static class Warm
    {
        public static (int, long) Run()
        {
            var left = new BehaviorSubject<int>(1);
            var right = new BehaviorSubject<long>(2);
            (int, long) last = default;
            // Each BehaviorSubject hands over its current value on subscription, so last goes from
            // (1, 2) to (3, 2) and then (3, 4).
            using (left.CombineLatest(right, (a, b) => (a, b)).Where(p => p.a > 0).Subscribe(p => last = p))
            {
                left.OnNext(3);
                right.OnNext(4);
            }
            return last;
        }
    }

    /// <summary>
    /// Uses short and ushort, which Warm does not, so that running Warm cannot have compiled these
    /// instantiations.
    /// </summary>
    private static class Readied
    {
        public static (short, ushort) Run()
        {
            var left = new BehaviorSubject<short>(1);
            var right = new BehaviorSubject<ushort>(2);
            (short, ushort) last = default;
            using (left.CombineLatest(right, (a, b) => (a, b)).Where(p => p.a > 0).Subscribe(p => last = p))
            {
                left.OnNext(3);
                right.OnNext(4);
            }
            return last;
        }
    }

    /// <summary>
    /// Not given to the warm-up, so its count is the baseline that Readied is compared with.
    /// </summary>
    private static class Cold
    {
        public static (byte, sbyte) Run()
        {
            var left = new BehaviorSubject<byte>(1);
            var right = new BehaviorSubject<sbyte>(2);
            (byte, sbyte) last = default;
            using (left.CombineLatest(right, (a, b) => (a, b)).Where(p => p.a > 0).Subscribe(p => last = p))
            {
                left.OnNext(3);
                right.OnNext(4);
            }
            return last;
        }
    }
}
