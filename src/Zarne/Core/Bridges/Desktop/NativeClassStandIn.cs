using System.Globalization;
using Kelmoor;

namespace Zarne.Bridges.Desktop;

/// <summary>The desktop's stand-in for one native plug-in class: static methods by name with text arguments.</summary>
public abstract class NativeClassStandIn
{
    protected NativeClassStandIn(string className) => ClassName = className;

    public string ClassName { get; }

    /// <summary>Runs the method; null for a method without a result.</summary>
    protected internal abstract object? Invoke(string method, string[] args);

    protected NativeCallException UnknownMethod(string method) => new(ClassName, method, "no such static method");

    protected void Expect(string method, string[] args, int count)
    {
        if (args.Length != count)
            throw new NativeCallException(ClassName, method, $"takes {count} text arguments, got {args.Length}");
    }

    protected int ParseInt(string method, string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new NativeCallException(ClassName, method, $"the {name} \"{text}\" is not a decimal number");
}
