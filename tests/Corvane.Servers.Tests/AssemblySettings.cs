// The command test runs the executable; the rest bind ports. One at a time keeps failures readable.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
