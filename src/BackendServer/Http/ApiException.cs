/*
 * Carries a refusal as a code and message from wherever it is thrown to the code that catches it
 * and hands it to ErrorReply.
 */
namespace BackendServer.Http;

/// <summary>A refusal that reaches the caller as the service's error reply.</summary>
public sealed class ApiException(GrpcCode code, string message) : Exception(message)
{
    public GrpcCode Code { get; } = code;

    /// <summary>
    /// InvalidArgument and FailedPrecondition share 400, so only the code in the reply body tells
    /// them apart. Internal has no arm and falls through to 500, as would any member added to
    /// GrpcCode without one here.
    /// </summary>
    public int HttpStatus => Code switch
    {
        GrpcCode.InvalidArgument or GrpcCode.FailedPrecondition => StatusCodes.Status400BadRequest,
        GrpcCode.Unauthenticated => StatusCodes.Status401Unauthorized,
        GrpcCode.PermissionDenied => StatusCodes.Status403Forbidden,
        GrpcCode.NotFound => StatusCodes.Status404NotFound,
        GrpcCode.AlreadyExists => StatusCodes.Status409Conflict,
        GrpcCode.ResourceExhausted => StatusCodes.Status413PayloadTooLarge,
        GrpcCode.Unavailable => StatusCodes.Status503ServiceUnavailable,
        _ => StatusCodes.Status500InternalServerError,
    };

    public static ApiException Invalid(string message) => new(GrpcCode.InvalidArgument, message);

    public static ApiException Unauthenticated(string message) => new(GrpcCode.Unauthenticated, message);

    public static ApiException NotFound(string message) => new(GrpcCode.NotFound, message);

    public static ApiException Exists(string message) => new(GrpcCode.AlreadyExists, message);
}
