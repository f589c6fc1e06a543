using BenchmarkDotNet.Running;
using Benchmarks;

// Runs every benchmark in this assembly; pass --filter '*Name*' to pick some, or `allocs` to name what a frame allocates.
if (args.Length > 0 && args[0] == "allocs") AllocationProbe.Run(args);
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
