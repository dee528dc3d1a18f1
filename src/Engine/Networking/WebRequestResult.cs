/*
 * Outcome of a web request; a default value reads as InProgress.
 */
namespace Engine;

public enum WebRequestResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}
