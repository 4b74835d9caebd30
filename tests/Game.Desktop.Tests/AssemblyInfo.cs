// Tests share the engine's one current loop, the window and the process environment.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
