/*
 * Tells a successful unlink apart from the reasons for leaving the identity linked.
 */
namespace BackendServer.Storage;

public enum UnlinkOutcome
{
    Unlinked,
    NotLinked,
    OwnedByAnotherAccount,
    LastIdentity,
}
