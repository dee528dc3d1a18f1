/*
 * Identifies an account by id, with its username and creation time.
 */
namespace BackendServer.Accounts;

public sealed record Account(string UserId, string Username, DateTimeOffset CreatedAt);
