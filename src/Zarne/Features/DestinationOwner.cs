namespace Zarne.Features;

/// <summary>What a feature's destination is connected with: the navigator it answers on and the game's container.</summary>
public sealed record DestinationOwner(Zarne.Navigation.INavigator Navigator, IServiceProvider Services);
