using BenchmarkDotNet.Running;

// `dotnet run -c Release --project bench/Zarne.Bench -- --filter '*'` runs every benchmark;
// BenchmarkSwitcher lists them when no filter is given.
if (args is ["master-load-loop", ..])
{
    Zarne.Bench.MasterLoadLoop.Run(args);
    return 0;
}
if (args is ["master-load-allocations", ..])
{
    Zarne.Bench.MasterLoadAllocations.Run(args);
    return 0;
}
if (args is ["thread-allocation-noise", ..]) return Zarne.Bench.ThreadAllocationNoise.Run(args);
// The master load's goals: exits 2 when a ratio passes its goal.
if (args is ["master-load-ratio", ..]) return Zarne.Bench.MasterLoadLoop.Ratio(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
