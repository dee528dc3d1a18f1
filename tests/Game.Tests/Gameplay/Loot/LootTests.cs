/*
 * Covers how loose loot is assigned to containers and what taking it does to the player's
 * inventory. Container and Cash build the level objects, a tick lets them find each other, and
 * Take followed by another tick moves the loot. The constructor publishes the player through the
 * static ResourceManager, which the loot reaches instead of being handed an inventory. Dispose
 * clears those statics again.
 */
using System.Numerics;
using Engine;
using Game.Tests.Mission;

namespace Game.Tests.LevelObjects;

/// <summary>Loot joining the containers whose boxes hold it, and cash moving into the carried bag.</summary>
public sealed class LootTests : IDisposable
{
    readonly MissionScene scene = new();
    readonly Inventory inventory;

    public LootTests()
    {
        MissionSceneComponents.Register();
        Application.contentPath = RepositoryPaths.Content;
        // The bank scene's document declares the tag; these containers are built here.
        Tags.Add("CollectableObjectContainer");
        var player = new GameObject("Player");
        ResourceManager.PlayerContainer = player.AddComponent<PlayerContainer>();
        inventory = ResourceManager.PlayerContainer.InventorySc = player.AddComponent<Inventory>();
        // The inventory sets itself up on its first frame; the bag is filled after that.
        Runtime.Tick(0.02f);
        // The limit is counted in bundles, the same unit as Cash.Quantity, summed over the whole
        // bag.
        inventory.BagCapacity = 50;
    }

    static MoneyObjects Container(string name, Vector3 at)
    {
        var container = new GameObject(name).AddComponent<MoneyObjects>();
        container.transform.position = at;
        var box = new GameObject("CollectableObjectContainer") { tag = "CollectableObjectContainer" };
        box.transform.SetParent(container.transform, false);
        // A size of 2 reaches one unit from the centre on each axis, which decides what the
        // container holds.
        box.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        return container;
    }

    static CollectableObject Cash(Vector3 at, params int[] bundles)
    {
        var cash = new GameObject("Cash").AddComponent<CollectableObject>();
        cash.transform.position = at;
        cash.MoneyList = bundles.Select(q => new Cash { MoneyBills = Enumerations.MoneyBills.fifty, Quantity = q }).ToList();
        return cash;
    }

    [Fact]
    public void A_collectable_joins_every_container_whose_tagged_box_holds_it()
    {
        // The left box covers x from -1 to 1 and the right one from 0.5 to 2.5. So 0.75 lies in
        // both, -0.8 only in the left and 9 in neither.
        var left = Container("Left", new Vector3(0, 0, 0));
        var right = Container("Right", new Vector3(1.5f, 0, 0));
        var shared = Cash(new Vector3(0.75f, 0, 0), 1);
        var alone = Cash(new Vector3(-0.8f, 0, 0), 1);
        var outside = Cash(new Vector3(9, 0, 0), 1);

        Runtime.Tick(0.02f);

        Assert.True(left.MoneyInside.Count == 2 && left.MoneyInside.Contains(shared.gameObject) && left.MoneyInside.Contains(alone.gameObject));
        Assert.Same(shared.gameObject, Assert.Single(right.MoneyInside));
        // Loot that finds no container stays in the level as it is.
        Assert.True(outside.Exists());
    }

    /// <summary>
    /// Bundles are taken in order until 50 is reached. In the second row 20 fits whole, then 30 of
    /// the 40 fill the bag and 10 stay behind; in the last row the bag is already full and nothing
    /// moves.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20, 30 }, 0, new int[0], new[] { 20, 30 })]
    [InlineData(new[] { 20, 40 }, 0, new[] { 10 }, new[] { 20, 30 })]
    [InlineData(new[] { 50 }, 0, new int[0], new[] { 50 })]
    [InlineData(new[] { 10 }, 50, new[] { 10 }, new int[0])]
    public void Cash_fills_the_bag_to_capacity_splitting_a_bundle_and_what_does_not_fit_stays(int[] bundles, int alreadyInBag, int[] left, int[] taken)
    {
        if (alreadyInBag > 0)
            inventory.MoneyInBag.Add(new Cash { Quantity = alreadyInBag });
        var bag = new GameObject("Bag").AddComponent<DuffleBag>();
        inventory.BagMoneyObject = bag;
        var cash = Cash(Vector3.Zero, bundles);
        Runtime.Tick(0.02f);

        cash.Take();
        Runtime.Tick(0.02f);

        // Skips the entry put in beforehand, so only what this take added is compared.
        Assert.Equal(taken, inventory.MoneyInBag.Skip(alreadyInBag > 0 ? 1 : 0).Select(c => c.Quantity));
        // The object is gone exactly when no bundle is left; its list is read only in the other
        // case.
        Assert.Equal(left.Length == 0, !cash.Exists());
        if (left.Length > 0)
            Assert.Equal(left, cash.MoneyList.Select(c => c.Quantity));
        // Holds for each row, also when the cash object was used up or nothing fitted.
        Assert.Contains(cash.gameObject, bag.MoneyInside);
    }

    [Fact]
    public void A_keycard_counts_and_says_so()
    {
        // Picking up a keycard writes a line to the player, so this test alone needs the pool, its
        // templates and a Discussion.
        ResourceManager.Pool_Miscellaneous = MissionScene.AddPools().Misc;
        LevelObjectTemplates.AddToMiscPool();
        ResourceManager.DiscussionSc = new GameObject("Hud").AddComponent<Discussion>();
        var card = new GameObject("Keycard").AddComponent<CollectableObject>();
        card.Type = Enumerations.CollectableObject.KeyCard;

        card.Take();
        Runtime.Tick(0.02f);

        Assert.Equal(1, inventory.KeyCardsNumber);
        Assert.False(card.Exists());
        Assert.Equal("You found a keycard", ResourceManager.DiscussionSc.Lines.Single().ReplicaText!.text);
        ResourceManager.DiscussionSc = null;
    }

    public void Dispose()
    {
        ResourceManager.PlayerContainer = null;
        ResourceManager.Pool_Miscellaneous = null;
        scene.Dispose();
    }
}
