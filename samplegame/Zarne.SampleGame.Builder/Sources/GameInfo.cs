namespace Zarne.SampleGame.Builder.Sources;

/// <summary>"game.json": the master version the sample game is published under, and its platform.</summary>
public sealed record GameInfo(int MasterVersion, string CreateDate, string Platform);
