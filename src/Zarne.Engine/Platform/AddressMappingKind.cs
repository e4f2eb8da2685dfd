namespace Zarne.Engine.Platform;

/// <summary>What a mapping of the address space is, as the managed heap's reservation is concerned.</summary>
public enum AddressMappingKind
{
    /// <summary>Private, anonymous, with no access: address space held for later.</summary>
    Reserved,
    /// <summary>Private, anonymous, readable and writable.</summary>
    Committed,
    /// <summary>A file, a named area, or any other access.</summary>
    Other,
}
