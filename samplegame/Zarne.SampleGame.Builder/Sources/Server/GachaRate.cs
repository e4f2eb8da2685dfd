namespace Zarne.SampleGame.Builder.Sources.Server;

/// <summary>One prize of a lottery and its weight among the lottery's prizes.</summary>
public sealed record GachaRate(int ResourceType, int ResourceId, int Weight);
