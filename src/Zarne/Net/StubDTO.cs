namespace Zarne.Net;

/// <summary>A reply without fields for stand-in calls.</summary>
public sealed record StubDTO;
