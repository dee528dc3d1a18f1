// The engine's services are static, so tests that drive frames must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
