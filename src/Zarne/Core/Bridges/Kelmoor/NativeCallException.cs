namespace Kelmoor;

/// <summary>A static call the native class does not offer, or whose result has another type.</summary>
public sealed class NativeCallException : Exception
{
    public NativeCallException(string className, string method, string reason)
        : base($"Native call {className}.{method}: {reason}")
    {
        ClassName = className;
        Method = method;
    }

    public string ClassName { get; }
    public string Method { get; }
}
