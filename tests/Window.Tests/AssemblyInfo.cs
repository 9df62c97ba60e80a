// The engine is one static current instance, and the window tests share one virtual display, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
