// One engine runs per process, so tests that make one must not run side by side.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
