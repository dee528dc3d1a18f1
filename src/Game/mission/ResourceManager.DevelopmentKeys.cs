/*
 * Polls three keys and writes diagnostic state to the debug log without changing game state; each
 * key has its own test, so several can report in one frame.
 */
using Engine.InputSystem;
using Platform.Rooms;

public partial class ResourceManager
{
    /// <summary>
    /// The components run from 0 to 1, so the byte values 235 and 4 are divided by 255.
    /// </summary>
    static readonly Color TeamLogColor = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>Development builds: L lists the network views, T the teams of the running match, O the running objectives.</summary>
    static void LogDevelopmentKeys()
    {
        if (Input.GetKeyDown(KeyCode.L))
        {
            foreach (var view in FindObjectsOfType<PhotonView>())
                CustomDebug.Log(view.ViewID + ", value: " + view.gameObject.name, "#44bbbb");
            CustomDebug.Log(PhotonNetwork.Client.Views.Count.ToString(), "#bb44bb");
        }
        if (Input.GetKeyDown(KeyCode.O))
            CustomDebug.Log(MissionManager.GetActiveObjectives(), "#44bbbb");
        // Without a current match the pattern fails and T logs nothing.
        if (Input.GetKeyDown(KeyCode.T) && MultiplayerManager.Instance.CurrentMatch is { } match)
        {
            var teams = match.MPTeams.Teams;
            for (var i = 0; i < teams.Count; i++)
            {
                foreach (var id in teams[i])
                    CustomDebug.Log("TEAM: " + i + "        " + id, TeamLogColor);
            }
        }
    }
}
