namespace Zarne;

/// <summary>An authoring-time marker; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InspectorViewAttribute : Attribute
{
    public const string HIDE = "_HIDE";

    private readonly string group = "";

    public InspectorViewAttribute() { }

    public InspectorViewAttribute(string group) => this.group = group;

    public string Group => group;
}
