// The engine's services are static, so tests that drive frames must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// A run may share the test classes out among several processes instead.
[assembly: TestFramework("Game.Tests.ShardedTestFramework", "Game.Tests")]
