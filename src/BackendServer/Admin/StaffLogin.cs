using System.Security.Cryptography;
using System.Text;
using BackendServer.Http;
using BackendServer.Players;
using BackendServer.Storage;

namespace BackendServer.Admin;

/// <summary>
/// The Basic login of the admin API: the user name is the user id of an account holding the developer role, the
/// password the staff password the server is started with. Without a staff password the admin API lets nobody in.
/// </summary>
public sealed class StaffLogin(IBackendStore store, BackendOptions options)
{
    const string Scheme = "Basic ";

    /// <summary>The staff account's user id; a missing, malformed or wrong login throws the refusal the caller gets.</summary>
    public async Task<string> CheckAsync(HttpRequest request, CancellationToken cancel)
    {
        if (options.AdminPassword.Length == 0)
            throw new ApiException(GrpcCode.PermissionDenied, "The admin API is off: the server has no staff password.");
        var header = request.Headers.Authorization.ToString();
        if (!header.StartsWith(Scheme, StringComparison.Ordinal))
            throw ApiException.Unauthenticated("Staff login required.");
        string login;
        try
        {
            login = Encoding.UTF8.GetString(Convert.FromBase64String(header[Scheme.Length..].Trim()));
        }
        catch (FormatException)
        {
            throw ApiException.Unauthenticated("Staff login required.");
        }
        var split = login.IndexOf(':');
        if (split <= 0)
            throw ApiException.Unauthenticated("Staff login required.");
        var (user, password) = (login[..split], login[(split + 1)..]);
        var passwordMatches = CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(options.AdminPassword));
        if (!passwordMatches || !await ServerRoles.HoldsAsync(store, user, ServerRoles.Developer, cancel))
            throw ApiException.Unauthenticated("The staff login is not valid.");
        return user;
    }
}
