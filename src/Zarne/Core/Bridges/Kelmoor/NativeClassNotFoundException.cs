namespace Kelmoor;

/// <summary>No native class is installed under the path a bridge asked for.</summary>
public sealed class NativeClassNotFoundException : Exception
{
    public NativeClassNotFoundException(string className)
        : base($"No native class \"{className}\" is installed; check the plug-in's class setting")
    {
        ClassName = className;
    }

    public string ClassName { get; }
}
