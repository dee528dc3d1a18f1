/*
 * Carries one user's notification as an immutable value, compared by its contents.
 */
namespace BackendServer.Storage;

public sealed record StoredNotification(string Id, string UserId, int Code, string Subject, string Content, string SenderId, DateTimeOffset CreatedAt);
