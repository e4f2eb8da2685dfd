namespace Zarne.Navigation;

/// <summary>A player's profile by their public id.</summary>
public sealed record ProfileRequest(int ViewUserId);
