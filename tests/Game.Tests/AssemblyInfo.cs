// Play-wide state lives in statics (singletons, the event hub), so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
