/*
 * Names the HTTP verbs a graph request can use.
 */
namespace Platform.Social;

public enum GraphMethod
{
    GET,
    POST,
    DELETE,
}
