using Assets.DataModels;

namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>The start-up ban check found the account banned for <see cref="Reason"/>.</summary>
public class PlayerIsBannedException(BanReason reason) : Exception
{
    public BanReason Reason { get; set; } = reason;
}
