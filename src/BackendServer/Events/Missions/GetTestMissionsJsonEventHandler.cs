namespace BackendServer.Events;

/// <summary>"GET_TEST_MISSIONS_JSON": the test missions, as "testMissions".</summary>
public sealed class GetTestMissionsJsonEventHandler() : ListedMissionsEventHandler("GET_TEST_MISSIONS_JSON", "Test", "testMissions");
