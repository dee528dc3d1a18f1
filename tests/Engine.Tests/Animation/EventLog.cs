namespace Engine.Tests.Animation;

/// <summary>Receives animation events by name.</summary>
sealed class EventLog : Behaviour
{
    public readonly List<string> calls = [];

    void Footstep() => calls.Add("Footstep");

    void Shout(string text) => calls.Add("Shout " + text);
}
