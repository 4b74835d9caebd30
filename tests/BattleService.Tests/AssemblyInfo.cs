// The network tests measure nothing but share the machine's loopback and threads: one at a time keeps them calm.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
