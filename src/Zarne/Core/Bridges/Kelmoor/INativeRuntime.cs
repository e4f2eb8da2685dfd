namespace Kelmoor;

/// <summary>The native side of the plug-ins: opens a handle to a native class by its path.</summary>
public interface INativeRuntime
{
    /// <summary>Throws <see cref="NativeClassNotFoundException"/> when no class has that path.</summary>
    INativeClass OpenClass(string className);
}
