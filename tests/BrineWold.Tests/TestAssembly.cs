// Game components keep scene-wide static instance fields, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
