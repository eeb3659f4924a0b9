// The engine keeps its world in statics and raylib has one window per process, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
