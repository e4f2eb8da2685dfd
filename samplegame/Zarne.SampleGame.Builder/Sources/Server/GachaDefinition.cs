namespace Zarne.SampleGame.Builder.Sources.Server;

/// <summary>
/// A lottery as the game server runs it: the draw options of a normal lottery or the steps of a
/// step-up one (with its loop limit, 0 for none), its featured units and its prizes.
/// </summary>
public sealed record GachaDefinition(int GachaId, IReadOnlyList<GachaOptionDefinition> Options, IReadOnlyList<GachaStepDefinition> Steps, int MaxLoop,
    IReadOnlyList<int> Features, IReadOnlyList<GachaRate> Rates);
