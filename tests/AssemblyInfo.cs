// The game keeps its state in statics, so a process runs one test at a time; test.sh runs several processes.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestFramework("Tests.SharedRun", "Astravel.Tests")]
