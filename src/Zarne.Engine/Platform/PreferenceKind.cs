namespace Zarne.Engine.Platform;

/// <summary>The three value types a preference can hold.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    String,
}
