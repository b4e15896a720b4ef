// Managers are scene singletons with static slots, so game tests share process state: run them one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
