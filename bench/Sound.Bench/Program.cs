/*
 * Runs the sound benchmarks in this assembly that the arguments select.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Game.Bench.Sound.SynthesisBenchmarks).Assembly).Run(args);
