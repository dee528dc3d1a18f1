namespace BackendServer.Storage;

public enum UnlinkOutcome
{
    Unlinked,
    NotLinked,
    LastIdentity,
}
