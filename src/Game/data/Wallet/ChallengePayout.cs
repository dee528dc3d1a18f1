/// <summary>
/// What the server paid for a challenge: its cash (a crate's safehouse cash included), diamonds, crate, or the cards
/// it drew, with <paramref name="CardCash"/> for cards no item could take (or none left to give), and the challenge's
/// season points it credited.
/// </summary>
public sealed record ChallengePayout(int Cash, int Diamonds, CrateGrant? Crate, CrateGrant? Cards = null, int CardCash = 0, SeasonPointsGrant? Season = null);
