/*
 * Runs the benchmarks in this assembly that the arguments select.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Engine.Bench.FrameBenchmark).Assembly).Run(args);
