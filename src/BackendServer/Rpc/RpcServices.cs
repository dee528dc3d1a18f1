using BackendServer.Accounts;
using BackendServer.Content;
using BackendServer.Realtime;
using BackendServer.Storage;

namespace BackendServer.Rpc;

/// <summary>
/// The shared services handed to every remote call; <paramref name="Dice"/> rolls the crates, <paramref name="AdTicketKey"/>
/// checks the rewarded ads' completion tickets (none: no ad's cash is paid).
/// </summary>
public sealed record RpcServices(IBackendStore Store, ContentLibrary Content, SocketHub Sockets, AccountService Accounts, IdentityResolver Identities,
    TimeProvider Clock, ILogger Logger, RoomDirectoryLink Rooms, Random Dice, byte[]? AdTicketKey = null);
