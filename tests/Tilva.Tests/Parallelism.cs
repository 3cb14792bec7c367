// The SDK tests time real transfers to a loopback server against game time; run side by side,
// a busy machine stretches the transfers and shifts the timings they measure.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
