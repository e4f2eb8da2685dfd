using System.Reflection;
using System.Runtime.CompilerServices;
using Zarne.Home;
using Zarne.Title;

namespace Zarne.Wiring;

/// <summary>
/// Loads the home scene's classes and readies their methods on a pool thread while the title waits for its
/// tap, so that the switch's frames on the main thread find them loaded instead of loading them in turn.
/// Nothing of the game's state is touched: no object is made and no class initializer is asked for.
/// </summary>
public sealed class HomeWarmUp : ITitleWaitWork
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    private readonly Func<IEnumerable<Type>> types;
    private readonly Lock gate = new();
    private Task<int>? running;

    /// <param name="types">the classes to ready, read on the pool thread</param>
    public HomeWarmUp(Func<IEnumerable<Type>> types) => this.types = types ?? throw new ArgumentNullException(nameof(types));

    /// <summary>The home scene's own classes: those of its namespace and below.</summary>
    public static HomeWarmUp ForHomeScene() => new(() => HomeTypes(typeof(HomeScene).Assembly));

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
        foreach (var type in types())
        {
            try
            {
                readied += ReadyMethods(type);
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
    private static int ReadyMethods(Type type)
    {
        if (type.ContainsGenericParameters) return 0;
        var readied = 0;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method is ConstructorInfo { IsStatic: true } || !HasBody(method)) continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                readied++;
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or TypeLoadException
                or BadImageFormatException or MissingMethodException)
            {
                // a method the runtime will not ready ahead is compiled when first called, as without the warm-up
            }
        }
        return readied;
    }

    private static bool HasBody(MethodBase method) =>
        (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;
}
