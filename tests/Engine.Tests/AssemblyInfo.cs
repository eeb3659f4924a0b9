// The engine keeps its world in statics, so tests of one project run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
