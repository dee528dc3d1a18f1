using Engine.Animation;
using Platform.Rooms;

/// <summary>The least local player character the mission set-up creates: tagged "Player" on the player layer, with the
/// parts the registry reads (controller, animator, network view, position reporter, control, grenade overlays, container).</summary>
public static class PlayerTemplate
{
    public const string Name = "Player/Player_9_3_17";
    const int PlayerLayer = 23;

    /// <summary>Registers the template unless one of that name is registered.</summary>
    public static void Register()
    {
        if (Prefabs.Get(Name) is not null)
            return;
        Prefabs.Register(Name, static () =>
        {
            var player = new GameObject("Player_9_3_17") { tag = "Player", layer = PlayerLayer };
            player.AddComponent<CharacterController>();
            player.AddComponent<Animator>();
            player.AddComponent<PhotonView>();
            player.AddComponent<GetCharacterPosition>();
            player.AddComponent<PlayerControl>();
            player.AddComponent<FlashBangPostEffectSimplified>();
            player.AddComponent<GasBombPostEffectSimplified>();
            player.AddComponent<PlayerContainer>();
            return player;
        });
    }
}
