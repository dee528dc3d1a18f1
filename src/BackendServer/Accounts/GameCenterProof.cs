using System.Text.Json.Nodes;

namespace BackendServer.Accounts;

/// <summary>What a Game Center login or link carries; the timestamp stays a node, since the wire protocol may send an integer as a string.</summary>
public sealed record GameCenterProof(string? PlayerId, string? BundleId, string? PublicKeyUrl, string? Salt, JsonNode? Timestamp, string? Signature);
