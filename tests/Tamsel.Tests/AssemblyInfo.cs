// The game keeps its master tables, save data and settings in statics, as the game defines them;
// test classes running side by side would load and reset them under each other.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
