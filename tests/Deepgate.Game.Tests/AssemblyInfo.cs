// Game code keeps singletons and other statics; its tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
