using BenchmarkDotNet.Running;

// `dotnet run -c Release --project bench/Zarne.Bench -- --filter '*'` runs every benchmark;
// BenchmarkSwitcher lists them when no filter is given.
if (args is ["master-load-loop", ..]) Zarne.Bench.MasterLoadLoop.Run(args);
else if (args is ["master-load-ratio", ..]) Zarne.Bench.MasterLoadLoop.Ratio(args);
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
