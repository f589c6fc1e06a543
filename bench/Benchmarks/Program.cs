using BenchmarkDotNet.Running;

// Runs every benchmark in this assembly; pass --filter '*Name*' to pick some.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
