using Kelmoor;

namespace Zarne.Bridges.Desktop;

/// <summary>The native side on the desktop: the installed stand-ins, found by their class paths.</summary>
public sealed class DesktopNativeRuntime : INativeRuntime
{
    private readonly Dictionary<string, NativeClassStandIn> _classes = new(StringComparer.Ordinal);

    public DesktopNativeRuntime Register(NativeClassStandIn standIn)
    {
        ArgumentNullException.ThrowIfNull(standIn);
        _classes[standIn.ClassName] = standIn;
        return this;
    }

    public INativeClass OpenClass(string className) =>
        _classes.TryGetValue(className, out var standIn) ? new Handle(standIn) : throw new NativeClassNotFoundException(className);

    private sealed class Handle(NativeClassStandIn standIn) : INativeClass
    {
        private bool _disposed;

        public string ClassName => standIn.ClassName;

        public void CallStatic(string method, params string[] args) => Run(method, args);

        public T CallStatic<T>(string method, params string[] args) =>
            Run(method, args) is T result
                ? result
                : throw new NativeCallException(ClassName, method, $"has no result of type {typeof(T).Name}");

        public void Dispose() => _disposed = true;

        private object? Run(string method, string[] args)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            ArgumentNullException.ThrowIfNull(method);
            if (args is null || args.Any(a => a is null))
                throw new NativeCallException(ClassName, method, "native calls take no null arguments");
            return standIn.Invoke(method, args);
        }
    }
}
