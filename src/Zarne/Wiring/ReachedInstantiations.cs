using System.Reflection;
using System.Reflection.Emit;

namespace Zarne.Wiring;

/// <summary>
/// The generic code with exact type arguments that a method's body reaches: the generic methods it calls, the
/// methods of the generic classes it makes, and an interface's generic method through its one implementation in the
/// interface's own assembly, followed into their bodies. Ahead-of-time images do not hold generic code over another
/// assembly's value types (a reactive operator over a tuple, say), so without a warm-up that code is compiled on the
/// thread that first runs it.
/// </summary>
internal sealed class ReachedInstantiations
{
    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    private readonly Func<Assembly, bool> follows;
    private readonly int depth;
    private readonly HashSet<MethodBase> seen = [];
    private readonly Dictionary<Type, Type[]> implementations = [];
    private readonly Dictionary<Assembly, bool> followed = [];

    static ReachedInstantiations()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode code) continue;
            var value = (ushort)code.Value;
            if (code.Size == 1) OneByte[value] = code;
            else TwoByte[value & 0xff] = code;
        }
    }

    /// <param name="follows">the assemblies whose bodies are read; code of others is given but not read</param>
    /// <param name="depth">how many calls deep a body is followed</param>
    public ReachedInstantiations(Func<Assembly, bool> follows, int depth)
    {
        this.follows = follows ?? throw new ArgumentNullException(nameof(follows));
        this.depth = depth;
    }

    /// <summary>
    /// The closed generic methods reached from the root's body, nearest first, each once across every call of this
    /// object: a body is read at the fewest calls it is reached by, so the depth cuts the same code however it is met.
    /// </summary>
    public List<MethodBase> From(MethodBase root)
    {
        var found = new List<MethodBase>();
        var level = new List<MethodBase> { root };
        for (var at = 0; at < depth && level.Count > 0; at++)
        {
            var next = new List<MethodBase>();
            foreach (var method in level) Read(method, next);
            found.AddRange(next.Where(m => !m.IsAbstract));
            level = next;
        }
        return found;
    }

    // Adds to next what the body calls or makes that was not met before.
    private void Read(MethodBase method, List<MethodBase> next)
    {
        if (!Follows(method.Module.Assembly)) return;
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException)
        {
            return;
        }
        if (il is null) return;
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;
        foreach (var token in MethodTokens(il))
        {
            MethodBase? callee;
            try
            {
                callee = method.Module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or FileNotFoundException
                or FileLoadException or MissingMemberException)
            {
                continue;
            }
            if (callee is not null) Reach(callee, next);
        }
    }

    private void Reach(MethodBase callee, List<MethodBase> next)
    {
        if (callee.ContainsGenericParameters) return;
        var owner = callee.DeclaringType;
        if (owner is { IsInterface: true })
        {
            if (callee is MethodInfo { IsGenericMethod: true } generic) ReachImplementations(generic, owner, next);
            return;
        }
        // A delegate's methods are the runtime's own.
        if (!OverValueTypes(callee) || owner is { BaseType: { } b } && b == typeof(MulticastDelegate) || !seen.Add(callee)) return;
        next.Add(callee);
        // A class made here is run through its overrides, which no call in this body names.
        if (callee is ConstructorInfo && owner is not null && Follows(owner.Assembly)) ReachClass(owner, next);
    }

    // Code over reference types only is shared by all of them and held ahead; over a value type it is its own.
    private static bool OverValueTypes(MethodBase method) =>
        (method.DeclaringType is { IsConstructedGenericType: true } owner && owner.GetGenericArguments().Any(a => a.IsValueType))
        || (method is MethodInfo { IsGenericMethod: true } && method.GetGenericArguments().Any(a => a.IsValueType));

    private void ReachClass(Type type, List<MethodBase> next)
    {
        for (var t = type; t is { IsConstructedGenericType: true }; t = t.BaseType)
        {
            const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (var method in t.GetMethods(declared)) Reach(method, next);
        }
    }

    private void ReachImplementations(MethodInfo method, Type contract, List<MethodBase> next)
    {
        if (contract.IsGenericType || !Follows(contract.Assembly)) return;
        // One implementation is the one a call runs (a library's facade); of several, the run picks and this cannot.
        if (Implementations(contract) is not [var type]) return;
        var map = type.GetInterfaceMap(contract);
        var at = Array.IndexOf(map.InterfaceMethods, method.GetGenericMethodDefinition());
        if (at < 0) return;
        MethodInfo target;
        try
        {
            target = map.TargetMethods[at].MakeGenericMethod(method.GetGenericArguments());
        }
        catch (ArgumentException)
        {
            return; // the implementation's constraints refuse these arguments
        }
        Reach(target, next);
    }

    private bool Follows(Assembly assembly)
    {
        if (!followed.TryGetValue(assembly, out var yes)) followed[assembly] = yes = follows(assembly);
        return yes;
    }

    private Type[] Implementations(Type contract)
    {
        if (implementations.TryGetValue(contract, out var known)) return known;
        Type?[] all;
        try
        {
            all = contract.Assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            all = e.Types;
        }
        known = [.. all.OfType<Type>()
            .Where(t => t is { IsAbstract: false, IsInterface: false, ContainsGenericParameters: false } && contract.IsAssignableFrom(t))];
        implementations[contract] = known;
        return known;
    }

    /// <summary>The tokens of the method operands in a body: calls, object creations and method pointers.</summary>
    internal static IEnumerable<int> MethodTokens(byte[] il)
    {
        var at = 0;
        while (at < il.Length)
        {
            OpCode code;
            if (il[at] == 0xFE)
            {
                if (at + 1 >= il.Length) yield break;
                code = TwoByte[il[at + 1]];
                at += 2;
            }
            else
            {
                code = OneByte[il[at]];
                at += 1;
            }
            var operand = OperandSize(code.OperandType, il, at);
            if (operand < 0 || at + operand > il.Length) yield break;
            if (code.OperandType == OperandType.InlineMethod) yield return BitConverter.ToInt32(il, at);
            at += operand;
        }
    }

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length && BitConverter.ToInt32(il, at) is var n && n >= 0 && n <= il.Length / 4 ? 4 + 4 * n : -1,
        _ => 4,
    };
}
