// Each test starts the real executable; running them one at a time keeps the machine's load and output readable.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
