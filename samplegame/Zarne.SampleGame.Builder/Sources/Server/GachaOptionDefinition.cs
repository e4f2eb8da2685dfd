namespace Zarne.SampleGame.Builder.Sources.Server;

/// <summary>
/// One draw option of a normal lottery: units per execution, the price of one execution, once a day
/// or not, how often it may be drawn in all (0 for no limit) and the extras of each execution.
/// </summary>
public sealed record GachaOptionDefinition(int DetailId, int DrawCount, ResourceAmount Cost, bool OneDay, int ExecutionLimit,
    IReadOnlyList<ResourceAmount> Omakes);
