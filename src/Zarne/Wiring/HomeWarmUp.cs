using System.Reflection;
using System.Runtime.CompilerServices;
using Zarne.Home;
using Zarne.Title;

namespace Zarne.Wiring;

/// <summary>
/// Loads the home scene's classes and readies their methods on a pool thread while the title waits for its
/// tap, so that the switch's frames on the main thread find them loaded instead of loading them in turn. For the
/// classes the first page opens with, the generic code their bodies reach over value types (the bindings' reactive
/// operators) is compiled too, first. Nothing of the game's state is touched: no object is made and no class
/// initializer is asked for.
/// </summary>
public sealed class HomeWarmUp : ITitleWaitWork
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    private const int ReachDepth = 10;

    private readonly Func<IEnumerable<Type>> types;
    private readonly Func<Type, bool> followed;
    private readonly Lock gate = new();
    private Task<int>? running;

    /// <param name="types">the classes to ready, read on the pool thread, in this order</param>
    /// <param name="followed">the classes whose bodies' generic code is compiled too; none when not given</param>
    public HomeWarmUp(Func<IEnumerable<Type>> types, Func<Type, bool>? followed = null)
    {
        this.types = types ?? throw new ArgumentNullException(nameof(types));
        this.followed = followed ?? (_ => false);
    }

    /// <summary>
    /// The home scene's own classes, those of its namespace and below, the shell's and the top page's first; the
    /// generic code of those two is compiled, as the frame that opens the top page runs it.
    /// </summary>
    public static HomeWarmUp ForHomeScene() =>
        new(() => HomeTypes(typeof(HomeScene).Assembly).OrderBy(t => OpensFirst(t) ? 0 : 1), OpensFirst);

    internal static bool OpensFirst(Type type) => type.Namespace is "Zarne.Home" or "Zarne.Home.Header" or "Zarne.Home.Top";

    /// <summary>The run once begun: it gives the number of methods readied.</summary>
    public Task<int>? Running
    {
        get
        {
            lock (gate) return running;
        }
    }

    public void Begin()
    {
        lock (gate)
        {
            if (running is not null) return;
            running = Task.Run(Ready);
        }
    }

    private int Ready()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var readied = 0;
        var reached = new ReachedInstantiations(ReadsInto, ReachDepth);
        foreach (var type in types())
        {
            try
            {
                readied += ReadyMethods(type, followed(type) ? reached : null);
            }
            catch (Exception e) when (e is TypeLoadException or FileNotFoundException or FileLoadException)
            {
                // a class whose members cannot be read is loaded when the game first uses it; the others go on
            }
        }
        Zarne.Engine.Log.Info($"Home warm-up: {readied} methods readied in "
            + System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds.ToString("0 ms", System.Globalization.CultureInfo.InvariantCulture));
        return readied;
    }

    internal static IEnumerable<Type> HomeTypes(Assembly assembly)
    {
        Type?[] all;
        try
        {
            all = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            all = e.Types;
        }
        return all.OfType<Type>().Where(t => t.Namespace is { } ns && (ns == "Zarne.Home" || ns.StartsWith("Zarne.Home.", StringComparison.Ordinal)));
    }

    // Open generic code has no one body to ready; abstract and runtime-made methods have none at all; a class
    // initializer runs when the game first uses its class, not here.
    private static int ReadyMethods(Type type, ReachedInstantiations? reached)
    {
        if (type.ContainsGenericParameters) return 0;
        var readied = 0;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method is ConstructorInfo { IsStatic: true } || !HasBody(method)) continue;
            if (!Prepare(method)) continue;
            readied++;
            foreach (var generic in reached?.From(method) ?? [])
            {
                if (Prepare(generic)) readied++;
            }
        }
        return readied;
    }

    private static bool Prepare(MethodBase method)
    {
        try
        {
            var arguments = ExactArguments(method);
            // The runtime makes an instantiation from the open definition and the arguments.
            var handle = arguments is null ? method.MethodHandle : method.Module.ResolveMethod(method.MetadataToken)!.MethodHandle;
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(handle, arguments);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or TypeLoadException
            or BadImageFormatException or MissingMethodException)
        {
            // a method the runtime will not ready ahead is compiled when first called, as without the warm-up
            return false;
        }
    }

    // A generic class's arguments, then the method's own.
    private static RuntimeTypeHandle[]? ExactArguments(MethodBase method)
    {
        var owner = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : [];
        var own = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : [];
        return owner.Length + own.Length == 0 ? null : [.. owner.Concat(own).Select(a => a.TypeHandle)];
    }

    // The game's and the engine's code, and the reactive library whose operators the bindings are made of.
    private static bool ReadsInto(Assembly assembly) =>
        assembly.GetName().Name is { } name && (name.StartsWith("Zarne", StringComparison.Ordinal) || name == "System.Reactive");

    private static bool HasBody(MethodBase method) =>
        (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;
}
