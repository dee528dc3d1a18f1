/*
 * Tells LinkAsync's caller whether the identity was attached, and if not, who holds it.
 */
namespace BackendServer.Storage;

public enum LinkOutcome
{
    Linked,
    AlreadyLinkedToCaller,
    OwnedByAnotherAccount,
}
