using Engine;

namespace Game.Tests.Combat;

/// <summary>The shipped player template in a combat scene, with the bundles open and the given loadout, after its first frame.</summary>
public static class PlayerTemplate
{
    public const float Frame = 1f / 30f;

    public static Inventory Spawn(CombatFixture fixture, string primary = "Falcon", string secondary = "Sidekick", string mask = "Mask_Clown",
        string armor = "Armor_Light")
    {
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout(primary, secondary, armor, mask, string.Empty)];
        var player = EngineObject.Instantiate(Resources.Load<GameObject>("Player/Player_9_3_17")!);
        var container = player.GetComponent<PlayerContainer>()!;
        // The combat fixture's bare player makes way for the template.
        fixture.Player.SetActive(false);
        ResourceManager.PlayerContainer = container;
        ResourceManager.PlayerGameObject = player;
        EngineSandbox.Tick(1, Frame);
        return container.InventorySc!;
    }
}
