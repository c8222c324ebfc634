// The client keeps its state in statics and one engine runs per process: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
