/*
 * Runs the MVP end screen prefab and its stage in the simulated engine and checks ranking,
 * placement, camera framing and worn loadouts. The constructor builds what the tests share: a
 * lobby light, the stage, the panel under a canvas, the statistics page and the stats component. A
 * test then sets up players and kills, calls OnCustomEnable on the panel and ticks frames until
 * the entrance has played, and only then reads positions, texts and layers. Players, config, match
 * and bodies travel through static properties, which Dispose resets so that the next test starts
 * without them.
 */
using System.Numerics;
using Assets.DataModels;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Challenges;
using Platform.Rooms;
using static Enumerations;

namespace Game.Tests.EndScreen;

/// <summary>The shipped MVP screen and MVP stage after a won co-operative match.</summary>
public sealed class MvpScreenTests : IDisposable
{
    const float Frame = 0.02f;
    readonly ChallengeFixture fixture = new();
    readonly MVPPositions stage;
    readonly PostScreenPanelNewMVP panel;
    readonly GameObject sceneLight;

    /// <summary>
    /// The content path and the component registration come before the first Resources.Load,
    /// because the prefabs are read from that content and carry the game's own components, such as
    /// MVPPositions, which are fetched straight after.
    /// </summary>
    public MvpScreenTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.RegisterComponents();
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        EquipItem.MultiplayerType = MultiplayerType.MatchMaking;
        // Stands for lighting left over from the scene before; the ranking test expects the screen
        // to have switched this object off.
        sceneLight = new GameObject("Lobby light");
        sceneLight.AddComponent<Light>();
        stage = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/EndMissionMVPStage")!).GetComponent<MVPPositions>()!;
        var canvas = new GameObject("CanvasNewImported", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        panel = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/EndMissionMVP")!, canvas.transform).GetComponent<PostScreenPanelNewMVP>()!;
        // The end screen beside it holds the statistics page that ranks the players.
        EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/EndMissionV2")!, canvas.transform);
        // The tests use PlayerGameplayStats.Instance without creating it, so this component and
        // the tick after it have to come before any test body.
        new GameObject("Stats").AddComponent<PlayerGameplayStats>();
        Runtime.Tick(Frame);
    }

    public void Dispose()
    {
        // These are statics that outlive the test object, so they are cleared by hand, and before
        // the fixture is disposed. Left set, they would hand the next test this one's match and
        // bodies.
        MetaData.Config = null;
        MultiplayerManager.Instance.CurrentMatch = null;
        PlayerGameplayStats.Instance = null;
        ResourceManager.PlayerGameObject = null;
        ResourceManager.PlayerContainer = null;
        ResourceManager.PlayersInventoryScripts = null;
        ResourceManager.PlayersMVPScreen = [];
        fixture.Dispose();
    }

    /// <summary>
    /// Builds one stats entry with a body of its own. The body starts inactive, so a later
    /// activeSelf of true proves that the screen switched it on, and its mesh sits on a child so
    /// that the layer is checked below the root. The crew name contains markup on purpose, to show
    /// whether it reaches the label as plain text.
    /// </summary>
    static PlayerStatPoints Player(string id, string name, int kills)
    {
        var body = new GameObject(name);
        new GameObject("Mesh").AddComponent<MeshRenderer>().transform.SetParent(body.transform, false);
        body.SetActive(false);
        return new PlayerStatPoints
        {
            PlayerID = id,
            PlayerName = name,
            OrgName = "<b>Crew</b>",
            Character = body,
            StatPoints = { [StatPointsType.Kill] = new StatPoints(StatPointsType.Kill) { CurrentPoints = kills } },
        };
    }

    [Fact]
    public void A_won_match_clears_the_mission_and_stands_the_ranked_team_on_the_stage_starting_over_at_the_first_place()
    {
        // Each kill is worth 10 points, so kills of 2, 5, 1 and 3 score 20, 50, 10 and 30, and the
        // order becomes p2, p4, me, p3.
        MetaData.Config = new GameSettingsDataModel { MVP_Stats = new MVP_Stats { Kill = 10 } };
        var players = new[] { Player("me", "Me", 2), Player("p2", "<i>Two</i>", 5), Player("p3", "Three", 1), Player("p4", "Four", 3) };
        // The keys 0 to 3 follow the unranked order, so the expected order can come only from the
        // points.
        PlayerGameplayStats.Instance!.StatPoints = players.Select((p, i) => (p, i)).ToDictionary(e => e.i, e => e.p);
        // Three places remain for four players, which makes the fourth-ranked body wrap round to
        // place 0 and share it with the winner.
        stage.Positions.RemoveAt(3);

        panel.OnCustomEnable();
        // 75 frames of 0.02 s are 1.5 s, when the status text must still show; the next 100 bring
        // the time to 3.5 s, when it must be gone.
        EngineSandbox.Tick(75, Frame);
        Assert.True(panel.SuccessText!.gameObject.activeInHierarchy, "the status did not show before the stage");
        EngineSandbox.Tick(100, Frame);
        Assert.False(panel.SuccessText.gameObject.activeInHierarchy, "the status stayed over the stage");

        var ranked = new[] { players[1], players[3], players[0], players[2] };
        Assert.Equal([stage.Positions[0].position, stage.Positions[1].position, stage.Positions[2].position, stage.Positions[0].position],
            ranked.Select(p => p.Character!.transform.position));
        Assert.All(ranked, p => Assert.True(p.Character!.activeSelf));
        // The third-ranked body, players[0], keeps its mesh on layer 0 while the other three
        // meshes are on layer 22.
        Assert.Equal([22, 22, 0, 22], ranked.Select(p => p.Character!.GetComponentInChildren<MeshRenderer>()!.gameObject.layer));
        // The player's name and crew name are expected in the form WidgetFill.Plain gives them, so
        // the size tag is the only live markup in the label.
        Assert.Equal(WidgetFill.Plain("<i>Two</i>") + "\n<size=50%>" + WidgetFill.Plain("<b>Crew</b>") + "</size>", panel.PlayerNames[0].text);
        Assert.Equal(["50", "30", "20", "10"], panel.PlayerPoints.Select(t => t.text));
        Assert.False(sceneLight.activeSelf);
        Assert.True(stage.gameObject.activeSelf);
        Assert.Same(stage.MVPCamera, ResourceManager.CurrentCamera);
        Assert.True(EndScreenPanelV2.IsMissionSucces);
    }

    [Theory]
    [InlineData(1280, 720, 2)]
    [InlineData(960, 540, 2)]
    [InlineData(1280, 720, 4)]
    [InlineData(960, 540, 1)]
    public void The_camera_frames_the_crew_in_the_middle_of_the_window_whatever_its_size(int width, int height, int crew)
    {
        // Both window sizes are 16:9, so the cases vary the resolution and the crew size but not
        // the aspect ratio. The size is set before the panel is enabled.
        EngineSandbox.SetScreenSize(width, height);
        // Kills fall as the index rises, 4, 3, 2, 1 for a crew of four, so the ranked order equals
        // the index order and the crew fills the first places.
        PlayerGameplayStats.Instance!.StatPoints = Enumerable.Range(0, crew).ToDictionary(i => i, i => Player("p" + i, "P" + i, crew - i));

        panel.OnCustomEnable();
        EngineSandbox.Tick(200, Frame);

        // Each occupied place is sampled at its base and two units above it, so the check covers a
        // standing body's height and not just its feet. Viewport coordinates run from 0 to 1
        // across the view, with 0.5 in the middle.
        var seen = stage.Positions.Take(crew)
            .SelectMany(p => new[] { p.position, p.position + new Vector3(0f, 2f, 0f) })
            .Select(p => stage.MVPCamera!.WorldToViewportPoint(p)).ToList();
        var (left, right) = (seen.Min(v => v.X), seen.Max(v => v.X));
        // The midpoint between the outermost samples must lie within 0.01 of the centre. With a
        // crew of one, this means that the single place itself is centred.
        Assert.InRange((left + right) / 2f, 0.49f, 0.51f);
        Assert.True(left > 0.05f && right < 0.95f, $"the crew spans {left:0.00}..{right:0.00} of the view");
        Assert.All(seen, v => Assert.InRange(v.Y, 0.05f, 0.95f));
    }

    // Ann and Bob wear different masks and vests; each of their games shows the stage, the other one's body copied
    // from his remote character. Both pictures must dress each place alike, in that place's player's own loadout.
    [Theory]
    [InlineData("ann")]
    [InlineData("bob")]
    public void Each_place_wears_the_loadout_of_the_player_named_there_whichever_of_the_two_games_shows_it(string viewer)
    {
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        // Each tuple holds id, name, mask, armour and kills. Ann's 3 kills against Bob's 1 put her
        // in first place in both games, whoever is the viewer.
        var crew = new[] { ("ann", "Ann", "Mask_Clown", "Armor_Light", 3), ("bob", "Bob", "Mask_Skull", "Armor_Heavy", 1) };
        var (me, other) = viewer == "ann" ? (crew[0], crew[1]) : (crew[1], crew[0]);
        Data.Player.PlayerID = me.Item1;
        Data.Player.DisplayName = me.Item2;
        // The loadout takes the armour before the mask, the reverse of the tuple's order, hence
        // Item4 ahead of Item3.
        Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("Falcon", "Sidekick", me.Item4, me.Item3, string.Empty)];
        var local = EngineObject.Instantiate(Resources.Load<GameObject>(MPMatch.LocalPlayerTemplate)!);
        ResourceManager.PlayerGameObject = local;
        ResourceManager.PlayerContainer = local.GetComponent<PlayerContainer>();
        var remote = EngineObject.Instantiate(Resources.Load<GameObject>(MPMatch.ServerPlayerTemplate)!);
        // The same view id and player id are given to MPPlayerData below, which ties the match
        // entry to this remote body.
        remote.GetComponent<PhotonView>()!.ViewID = 2001;
        remote.GetComponent<InventoryServer>()!.SetLoadout(new QuickType.ServerPlayerLoadout
        {
            PlayerId = other.Item1, Name = other.Item2,
            PrimaryWeapon = new QuickType.ServerPlayerLoadoutPart { Name = "Falcon" }, SecondaryWeapon = new QuickType.ServerPlayerLoadoutPart { Name = "Sidekick" },
            Mask = new QuickType.ServerPlayerLoadoutPart { Name = other.Item3 }, Armor = new QuickType.ServerPlayerLoadoutPart { Name = other.Item4 },
        }, other.Item1);
        EngineSandbox.Tick(1, Frame);
        var match = MultiplayerManager.Instance.CurrentMatch!;
        match.AddActivePlayer(new MPPlayerData(remote, other.Item1, 2001, 100, 0, false, other.Item2, 1));
        // Runs after AddActivePlayer, so the match already holds the other player when the MVP
        // bodies are prepared from it.
        ResourceManager.InitMvpPlayerObjects(match);
        ResourceManager.PlayersInventoryScripts = [remote.GetComponent<InventoryServer>()!];
        EngineSandbox.Tick(30, Frame);
        MetaData.Config = new GameSettingsDataModel { MVP_Stats = new MVP_Stats { Kill = 10 } };
        // The test adds no stats entries here, it only sets the kills of those the game made.
        // Single throws if an entry belongs to nobody in the crew.
        foreach (var entry in PlayerGameplayStats.Instance!.StatPoints.Values)
            entry.StatPoints[StatPointsType.Kill].CurrentPoints = crew.Single(c => c.Item1 == entry.PlayerID).Item5;

        panel.OnCustomEnable();
        // Masks and vests come from bundles opened off the main thread: on a busy machine they land frames later.
        var pump = FramePump.AwaitingReplies(Frame, 3000);
        // The timed entrance gets a fixed 200 frames first; the wait after it covers only the
        // assets, whose arrival has no fixed frame.
        pump.Run(200, "the stage's entrance");
        // Holds once each member's mask and armour are found together on some active body. It does
        // not look at which place that body stands on, so a swapped pair still gets through to the
        // assertions below.
        pump.Until(() => crew.All(c => PlayerGameplayStats.Instance.StatPoints.Values.Any(p => p.Character!.activeInHierarchy
            && p.Character.GetComponentsInChildren<Transform>().Select(t => t.name).ToList() is var parts && parts.Contains(c.Item3) && parts.Contains(c.Item4))),
            "each of the crew standing in his mask and vest");

        var standing = PlayerGameplayStats.Instance.StatPoints.Values.Where(p => p.Character!.activeInHierarchy).ToList();
        var worn = stage.Positions.Take(2).Select(place =>
        {
            // Finds the body by its position, within 0.01 of the place. Single fails if a place is
            // empty or holds two bodies.
            var body = standing.Single(p => Vector3.Distance(p.Character!.transform.position, place.position) < 0.01f).Character!;
            var parts = body.GetComponentsInChildren<Transform>().Select(t => t.name).ToList();
            var torso = body.GetComponentsInChildren<SkinnedMeshRenderer>().Single(r => r.name == "Body").sharedMaterial!.name;
            return (parts.Contains(crew[0].Item3), parts.Contains(crew[1].Item3), parts.Contains(crew[0].Item4), parts.Contains(crew[1].Item4), torso);
        }).ToList();
        Assert.Equal(["Ann", "Bob"], panel.PlayerNames.Take(2).Select(t => t.text.Split('\n')[0]));
        // The torso material of the first place is the expected value for both, so the test asks
        // that the two bodies match, not for a material by name.
        var body = worn[0].torso;
        Assert.Equal([(true, false, true, false, body), (false, true, false, true, body)], worn);
    }
}
