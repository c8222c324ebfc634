// States, the log hook and the binding's nesting count belong to one main thread.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
