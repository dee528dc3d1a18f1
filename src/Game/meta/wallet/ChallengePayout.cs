/// <summary>What the server paid for a challenge: its cash (a crate's safehouse cash included), diamonds and crate.</summary>
public sealed record ChallengePayout(int Cash, int Diamonds, CrateGrant? Crate);
