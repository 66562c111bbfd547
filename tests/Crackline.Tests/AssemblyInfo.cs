// Hosts reset process-wide statics, so tests that start hosts never run in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
