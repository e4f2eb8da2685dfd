namespace Kelmoor;

/// <summary>A handle to one native class: static methods called by name with text arguments.</summary>
public interface INativeClass : IDisposable
{
    string ClassName { get; }

    void CallStatic(string method, params string[] args);

    /// <summary>A method with a result; throws <see cref="NativeCallException"/> when its result is not a <typeparamref name="T"/>.</summary>
    T CallStatic<T>(string method, params string[] args);
}
