namespace Zarne.SampleGame.Builder.Sources.Server;

/// <summary>One step of a step-up lottery: units per execution, its price, executions before the next step, its extras.</summary>
public sealed record GachaStepDefinition(int Step, int DrawCount, ResourceAmount Cost, int NextStepCount, IReadOnlyList<ResourceAmount> Omakes);
