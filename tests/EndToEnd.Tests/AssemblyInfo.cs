// Every test here runs the desktop program or the services as their own processes: the end-to-end lane, which
// ./test.sh --fast leaves out.
[assembly: AssemblyTrait("Lane", "EndToEnd")]
[assembly: TestCollectionOrderer("EndToEnd.Tests.SharedClockFirst", "EndToEnd.Tests")]
