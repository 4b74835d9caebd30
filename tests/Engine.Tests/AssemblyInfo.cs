// The engine and the game keep global state (time, scenes, singletons): tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
