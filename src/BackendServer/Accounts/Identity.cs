/*
 * Pairs a login kind with its external id, compared by value.
 */
namespace BackendServer.Accounts;

public sealed record Identity(IdentityKind Kind, string ExternalId);
