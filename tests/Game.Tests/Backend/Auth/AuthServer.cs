/*
 * Starts one backend for a test class and stops it after the last test, handing out clients that
 * point at the ports it was given.
 */
using System.Security.Cryptography;
using BackendServer;
using Game.Tests.BackendClient;

namespace Game.Tests.Auth;

/// <summary>The local backend on loopback with its own social issuer keys, which the sign-in stand-ins sign with.</summary>
public sealed class AuthServer : IAsyncLifetime
{
    public BackendHost Host { get; private set; } = null!;

    /// <summary>
    /// Fresh random keys for each server; the test bed gives the client side the same ones, so that
    /// signed tokens verify.
    /// </summary>
    public Dictionary<string, string> IssuerKeys { get; } = new[] { "facebook", "google", "apple", "gamecenter" }
        .ToDictionary(issuer => issuer, _ => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)), StringComparer.Ordinal);

    public async Task InitializeAsync()
    {
        // The unique name keeps servers of different classes apart.
        var options = LoopbackServer.Options("auth-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(options.ContentFolder);
        options.SocialIssuerKeys = new(IssuerKeys, StringComparer.Ordinal);
        Host = await BackendHost.StartAsync(options);
    }

    public Task DisposeAsync() => Host.StopAsync();

    public NakamaBackend NewBackend() => new("127.0.0.1", "http", Host.ClientUrl.Port, Host.AnonymousUrl.Port);
}
