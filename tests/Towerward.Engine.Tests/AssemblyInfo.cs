// The engine keeps process-wide state (scenes, time, input, the save store), as the game's design wants;
// tests therefore run one at a time, each from GameLoop.Reset().
[assembly: CollectionBehavior(DisableTestParallelization = true)]
