// The engine keeps process-wide state (scenes, time, input, the save store), as the game's design wants, so the
// tests that play in this process run one at a time, each from GameLoop.Reset(): every class without a
// collection of its own shares the assembly's one collection. A class whose tests only start game processes and
// read the files they leave shares nothing with those, and names a collection of its own ([Collection(nameof(
// TheClass))]), which runs beside the rest: most of the suite's time is spent waiting for those processes.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
// The real-time tests first, as they keep the game windows waiting; see RealTimeFirst.
[assembly: TestCollectionOrderer("Towerward.Tests.Support.RealTimeFirst", "Towerward.Tests")]
