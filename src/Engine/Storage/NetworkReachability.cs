/*
 * Names the connection states that Application.internetReachability reports, NotReachable being
 * the zero value.
 */
namespace Engine;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
