using Engine;
using Engine.SceneManagement;
using Game.Tests.Items;
using Game.Tests.Scene;
using static Enumerations;
using DG = PlayerDataManager.DailyGift.DG;

namespace Game.Tests.ChallengeScreen;

/// <summary>
/// The shipped menu scene over the shipped meta data, with a recording backend and a profile whose challenges and
/// daily gifts the test sets; the challenge screen is opened through the router as its button does.
/// </summary>
public sealed class ChallengeScreenBed : IDisposable
{
    public const float Frame = 0.02f;
    public static readonly DateTime Now = new(2026, 5, 4, 15, 30, 0);

    readonly ItemsFixture items = new();
    readonly SceneFixture scene = new();

    public ChallengeScreenBed()
    {
        items.LoadConfiguration();
        BackendService.Backend = items.Backend;
        GetDataControl.PlayerDataReceived = true;
        LocalizationController.Language = LanguageCodes.EN;
        Data.ClientTime = Now;
        // The card draws' generator, made at start-up in the game, seeded so a draw is the same every run.
        Data.rnd = new Random(7);
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = "me", Region = 2, ChallengeIndex = 4, Challenges = [], DP = [] };
        Data.Player.DailyGift = new PlayerDataManager.DailyGift(null, 0);
        IAPManager.Instance.playerDiamonds = 100;
    }

    public Requests.RecordingBackend Backend => items.Backend;

    public IEnumerable<string> Errors => scene.Errors;

    public ChallengePanel Panel => EngineObject.FindObjectOfType<ChallengePanel>(true)!;

    /// <summary>The challenge slots' shown ids, in slot order, of the slots that are active.</summary>
    public int[] ShownIds => [.. Panel.Challenges.Where(c => c.gameObject.activeSelf).Select(c => c.GetID())];

    /// <summary>Gives the player one saved record per challenge, each reloading one <paramref name="reloadHours"/> ahead.</summary>
    public static void Challenges(params (int Id, int Step, ChallengeStatus Status, double ReloadHours, int Rank)[] records)
    {
        Data.Player.Challenges = [.. records.Select(r => new PlayerChallengeData
        {
            ID = r.Id, CurrentStep = r.Step, Status = r.Status, UnlocksAtRank = r.Rank,
            ReloadDate = r.Status == ChallengeStatus.Reload ? Now.AddHours(r.ReloadHours) : null,
        })];
        ChallengeControl.PlayerChallenges = null;
        ChallengeControl.SetChallenges();
    }

    public static void Gifts(params (RewardType Type, string Reward, int Quantity, DailyGiftState State)[] gifts)
    {
        var stack = Data.Player.DailyGift.Stack;
        stack.Clear();
        foreach (var g in gifts)
            stack.Add(new DG { Type = g.Type, Reward = g.Reward, Quantity = g.Quantity, GiftState = g.State, Rarity = CardRarity.Common, CardType = CardType.Primary });
    }

    /// <summary>Loads the shipped menu and opens the challenge screen.</summary>
    public void Open()
    {
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        Run(60);
        ViewControl.Control!.ShowChallengeView();
        Run(1);
    }

    public static void Run(int frames) => EngineSandbox.Tick(frames, Frame);

    public void Dispose()
    {
        scene.Dispose();
        items.Dispose();
    }
}
