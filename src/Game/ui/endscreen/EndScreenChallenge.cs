/*
 * Applies the challenge part of a mission reply and fills the card that shows it. SetData takes
 * the reported entries one by one, updates the profile's and the engine's copy of each, and passes
 * the modified ones to the child element as ChallengeData. The returned count tells the caller
 * whether the card has anything to show. Later, StartContentAnimation plays the element and passes
 * its finish event on as the card's own, so SetData has to come first.
 */
using Assets.DataModels;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The challenges card: writes the mission's challenge progress into the profile and the engine, and shows the
/// challenges the mission advanced, one after another.
/// </summary>
public class EndScreenChallenge : EndScreenElementBase
{
    const string Where = "Mission challenge";

    public EndScreenChallengeElement? _challengeElement;
    public Image? _backgroundImage;
    public Color _successColorForBackground = new(0.16f, 0.3f, 0.2f, 0.9f);
    public Color _failColorForbackground = new(0.35f, 0.14f, 0.12f, 0.9f);

    /// <summary>
    /// Applies each reported challenge and returns how many are to be shown. A challenge the player does not hold is
    /// skipped with a log; a missing key or an unknown status or reward type fails the whole result.
    /// </summary>
    public int SetData(List<BackendService.Data> challenges)
    {
        var shown = new List<ChallengeData>();
        foreach (var reported in challenges)
        {
            // The required keys and the status are read before the challenge is looked up, so a
            // malformed entry fails even when the player does not hold that challenge.
            var id = ProfileDocument.RequiredInt(reported, "ID", Where);
            var oldStep = ProfileDocument.RequiredInt(reported, "OldStep", Where);
            var newStep = ProfileDocument.RequiredInt(reported, "NewStep", Where);
            var limit = ProfileDocument.RequiredInt(reported, "Limit", Where);
            var status = ProfileDocument.ValueName<ChallengeStatus>(reported, "Status", Where);
            // A missing or empty date becomes null, which clears the reload date saved earlier.
            var reload = reported.GetString("ReloadDate") is { Length: > 0 } date ? date.ToDateTime() : (DateTime?)null;
            var modified = reported.GetBoolean("Modified") ?? throw ProfileDocument.Missing("Modified", Where);
            var saved = Data.Player.Challenges?.Find(c => c.ID == id);
            var running = ChallengeControl.PlayerChallenges?.Find(c => c.Challenge.ID == id);
            if (saved is null || running is null)
            {
                Debug.LogWarning($"The mission result names challenge {id}, which the player does not hold; it is skipped.");
                continue;
            }
            (saved.CurrentStep, saved.Status, saved.ReloadDate) = (newStep, status, reload);
            (running.CurrentStep, running.Challenge.Status) = (newStep, status);
            // An unmodified challenge, or one without metadata, has its progress updated above but
            // is not shown.
            if (modified && MetaData.Challenges?.Find(c => c.ID == id) is { } doc)
                shown.Add(Shown(doc, oldStep, newStep, limit));
        }
        if (shown.Count > 0 && _challengeElement.Exists())
            _challengeElement.SetData(shown);
        if (_backgroundImage.Exists())
            _backgroundImage.color = EndScreenPanelV2.IsMissionSucces ? _successColorForBackground : _failColorForbackground;
        return shown.Count;
    }

    static ChallengeData Shown(ChallengesDataModel doc, int oldStep, int newStep, int limit)
    {
        var (icon, amount) = ("", "");
        if (doc.RewardBlocks is [var block, ..])
        {
            // TryParse also accepts any number written as text, so IsDefined is needed to reject a
            // number that matches no reward type.
            if (!Enum.TryParse<ChallengeRewardType>(block.Type, false, out var type) || !Enum.IsDefined(type))
                throw new InvalidDataException($"{Where} {doc.ID}: the reward type \"{block.Type}\" names no reward.");
            (icon, amount) = type switch
            {
                ChallengeRewardType.Crate => (Enum.TryParse<CrateType>(block.Value, false, out var crate) ? crate.ToString() : block.Value ?? "", "x 1"),
                ChallengeRewardType.Money => ("Money_Icon_64", "x " + block.Value),
                ChallengeRewardType.Diamonds => ("Diamond_Icon_64", "x " + block.Value),
                _ => block.Cards is [var card, ..] ? (card.CardRarity ?? "", "x " + card.CardCount) : ("", ""),
            };
        }
        return new ChallengeData(doc.Name ?? "", LocalizationController.GetChallengeDescription(doc), icon, amount, oldStep, newStep, limit, doc.MasterChallengePoints);
    }

    public override void StartContentAnimation()
    {
        if (!_challengeElement.Exists())
        {
            AnimationFinish();
            return;
        }
        // Removing the handler first keeps a single subscription when the animation is started
        // again; otherwise one finish would be reported several times.
        _challengeElement.OnAnimationFinish -= AnimationFinish;
        _challengeElement.OnAnimationFinish += AnimationFinish;
        _challengeElement.PlayAnimation();
    }
}
