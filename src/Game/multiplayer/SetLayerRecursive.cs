using Platform.Rooms;

/// <summary>Moves another player's character colliders off the character layer, so this client's own character queries skip them.</summary>
public class SetLayerRecursive : Behaviour
{
    // The character layer; the scene documents name it "Player".
    public const string CharacterLayer = "Player";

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
