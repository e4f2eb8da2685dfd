namespace Zarne.SampleGame.Builder.Sources.Server;

/// <summary>A resource and an amount, by the game's resource types (1 item, 2 weapon, 3 unit, 4 gold, 6 crystal, …).</summary>
public sealed record ResourceAmount(int ResourceType, int ResourceId, int Amount);
