// One window at a time: the engine and Raylib both keep global state.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
