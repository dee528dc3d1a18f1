namespace Game.Tests.Notifications;

/// <summary>A backend that records each push registration and holds its reply until the test answers it.</summary>
public sealed class RegistrationBackend() : NakamaBackend("127.0.0.1", "http", 1, 1)
{
    public List<(string DeviceOs, string Token, Action<BackendService.PushRegistrationResponse>? Answer)> Registrations { get; } = [];

    public override void PushRegistrationRequest(string deviceOS, string token, Action<BackendService.PushRegistrationResponse>? callback) =>
        Registrations.Add((deviceOS, token, callback));

    public void Answer(int index, string json) => Registrations[index].Answer?.Invoke(new BackendService.PushRegistrationResponse(CreateDataFromJSON(json)));
}
