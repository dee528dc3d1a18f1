namespace BackendServer.Events;

/// <summary>"GET_TEST_MISSIONS_JSON": the test missions.</summary>
public sealed class GetTestMissionsJsonEventHandler() : ListedMissionsEventHandler("GET_TEST_MISSIONS_JSON", "Test");
