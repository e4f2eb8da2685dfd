namespace Zarne;

/// <summary>An authoring-time marker; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InspectorViewAnimatorStateListAttribute : Attribute
{
}
