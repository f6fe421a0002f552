// The log, the trace and the current world are process-wide; tests that touch them must not interleave.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
