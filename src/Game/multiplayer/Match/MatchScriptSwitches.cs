using Engine.InputSystem.Scripting;
using Platform.Rooms;
using Platform.Voice;

/// <summary>
/// The switches a play script may turn on in a match, for what a player cannot do by hand: "roomLinkCut" cuts this
/// program's link to the room service as a broken network would, "missionState" writes the co-op mission's state to
/// the log every few seconds, "voiceMeter" logs the level and pitch each speaker decodes. Nothing but a script reaches them.
/// </summary>
public static class MatchScriptSwitches
{
    public static void Register()
    {
        ScriptSwitches.Register("roomLinkCut", CutLink, () => PhotonNetwork.Client.RestoreLink());
        ScriptSwitches.Register("missionState", MissionStateDump.TurnOn, MissionStateDump.TurnOff);
        ScriptSwitches.Register("voiceMeter", () => Speaker.LogsLevels = true, () => Speaker.LogsLevels = false);
    }

    static void CutLink()
    {
        Debug.Log("Room link cut while " + (PhotonNetwork.IsMasterClient ? "the master" : "not the master"));
        PhotonNetwork.Client.CutLink();
    }
}
