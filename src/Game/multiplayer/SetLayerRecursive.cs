using Platform.Rooms;

/// <summary>
/// Moves another player's character colliders off the character layer, so this client's own character queries skip them.
/// His body-part hit colliders stay on the players' layer, where the crosshair and the automatic shooting look for targets.
/// </summary>
public class SetLayerRecursive : Behaviour
{
    public const string CharacterLayer = "Dynamic/Character";

    protected override void OnEnable()
    {
        if (GetComponent<PhotonView>() is { } view && !view.IsMine && !CheckActiveScene.IsMenu())
            SetLayerForServerPlayer(gameObject, 0);
    }

    public static void SetLayerForServerPlayer(GameObject root, int layer)
    {
        var characterLayer = LayerMask.NameToLayer(CharacterLayer);
        foreach (var node in root.GetComponentsInChildren<Transform>(true))
        {
            if (node.gameObject.layer == characterLayer)
                node.gameObject.layer = layer;
        }
    }
}
