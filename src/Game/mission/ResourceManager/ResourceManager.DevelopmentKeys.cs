/*
 * Polls two keys, each with its own test, and writes diagnostic state to the debug log. GetKeyDown
 * is true just in the frame of the press, so this has to run every frame.
 */
using Engine.InputSystem;
using Platform.Rooms;

public partial class ResourceManager
{
    /// <summary>Development builds: L lists the network views, O the running objectives.</summary>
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
    }
}
