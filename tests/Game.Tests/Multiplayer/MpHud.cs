/*
 * Builds by hand the pieces a multiplayer HUD test looks at. Build turns offline mode off, sets
 * the match type and the current match, and only then instantiates the HUD prefab under a new
 * canvas; Body makes a bare teammate that a test can place in that match, and the sound helpers
 * read a profile card. The match type and current match are static and outlive the call, so End
 * has to run after the test.
 */
using Engine;
using Engine.Animation;
using Engine.UI;
using Platform.Rooms;

namespace Game.Tests.Hud.Multiplayer;

/// <summary>The shipped multiplayer HUD template in a co-op match, with teammates' bodies standing where the match puts them.</summary>
public static class MpHud
{
    public static HUDMPControl Build(bool withVoice)
    {
        PhotonNetwork.OfflineMode = false;
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
        var match = new MPMatch();
        MultiplayerManager.Instance.CurrentMatch = match;
        if (withVoice)
            match.SpawnVoiceControl();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        var hud = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/HudMultiplayer")!, canvas.transform, false);
        return hud.GetComponentInChildren<HUDMPControl>()!;
    }

    public static InventoryServer Body(string userId, string name)
    {
        // The order matters here: the controller has its "Down" parameter before the Animator
        // takes it, and the Animator is on the root before GetComponent hands it to the character
        // container below, which would otherwise get null.
        var controller = new AnimatorController("Remote " + userId);
        controller.AddParameter("Down", AnimatorControllerParameterType.Bool);
        var root = new GameObject("Remote " + userId);
        root.AddComponent<Animator>().runtimeAnimatorController = controller;
        var body = root.AddComponent<InventoryServer>();
        body.Character = root.AddComponent<CharacterContainerServer>();
        body.Character.Anim = root.GetComponent<Animator>();
        body.UserId = userId;
        body.Name = name;
        body.Bag = new GameObject("Bag");
        body.Bag.transform.SetParent(root.transform, false);
        body.Bag.SetActive(false);
        return body;
    }

    public static GameObject Sound(HUDMpProfilePreview card, bool on) => on ? card.SoundOn! : card.SoundOff!;

    public static Color SoundOffColor(HUDMpProfilePreview card) => card.SoundOff!.GetComponent<Image>()!.color;

    public static void End()
    {
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
        MultiplayerManager.Instance.CurrentMatch = null;
        MissionManager.Objectives = null;
    }
}
