/*
 * Carries two token strings and a flag, compared by value.
 */
namespace BackendServer.Accounts;

public sealed record IssuedSession(string Token, string RefreshToken, bool Created);
