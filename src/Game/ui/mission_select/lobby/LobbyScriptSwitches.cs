using Engine.InputSystem.Scripting;

/// <summary>
/// The lobby's script switch, for what a player cannot do by hand: "crewOfTwo" has the menu's next co-op or friends
/// room seat two, as two programs cannot fill a room of three. Nothing but a script reaches it.
/// </summary>
public static class LobbyScriptSwitches
{
    const byte CrewOfTwo = 2;

    public static void Register() => ScriptSwitches.Register("crewOfTwo", () => SeatRoomsFor(CrewOfTwo), () => SeatRoomsFor(LobbyPanel.MaxMPPlayers));

    static void SeatRoomsFor(byte players) => GameObject.FindObjectOfType<MultiplayerMissionPanel>(true)?.Set2Players(players);
}
