// The game's services are singletons held in class fields, as the game itself uses them: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
