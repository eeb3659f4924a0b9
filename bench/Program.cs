using BenchmarkDotNet.Running;
using Brambleward.Bench;

// Run all with `dotnet run -c Release --project bench -- --filter '*'`; the paired window runs with `-- paired`.
if (args is ["paired", .. var rest]) return PairedRuns.Run(rest);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
