/*
 * Keeps one target list per callback interface and runs a call over the matching list. Add sorts
 * an object into the lists by type test, and Remove takes it out of them. The Connection,
 * Matchmaking, InRoom and Event methods each walk one list in registration order, wrapping every
 * call in Safely.
 */
using Debug = Engine.Debug;

namespace Platform.Rooms;

/// <summary>The objects a room client calls back, by interface; a throwing target is logged and the others still run.</summary>
internal sealed class RoomCallbacks
{
    /// <summary>
    /// Arrays are replaced, never edited, so a callback may add or remove targets mid-loop. The
    /// running loop keeps its old array: a target removed during it can still be called once more,
    /// and one added waits for the next call.
    /// </summary>
    IConnectionCallbacks[] connectionTargets = [];
    IMatchmakingCallbacks[] matchmakingTargets = [];
    IInRoomCallbacks[] inRoomTargets = [];
    IOnEventCallback[] eventTargets = [];

    public void Add(object target)
    {
        // Separate ifs, not a chain, because one object may implement several interfaces. Adding
        // it twice still gives one call per notification.
        if (target is IConnectionCallbacks connection && !connectionTargets.Contains(connection))
            connectionTargets = [.. connectionTargets, connection];
        if (target is IMatchmakingCallbacks matchmaking && !matchmakingTargets.Contains(matchmaking))
            matchmakingTargets = [.. matchmakingTargets, matchmaking];
        if (target is IInRoomCallbacks inRoom && !inRoomTargets.Contains(inRoom))
            inRoomTargets = [.. inRoomTargets, inRoom];
        if (target is IOnEventCallback onEvent && !eventTargets.Contains(onEvent))
            eventTargets = [.. eventTargets, onEvent];
    }

    public void Remove(object target)
    {
        // Compares references, so an object that was never added changes nothing.
        connectionTargets = [.. connectionTargets.Where(t => t != target)];
        matchmakingTargets = [.. matchmakingTargets.Where(t => t != target)];
        inRoomTargets = [.. inRoomTargets.Where(t => t != target)];
        eventTargets = [.. eventTargets.Where(t => t != target)];
    }

    public void Connection(Action<IConnectionCallbacks> call)
    {
        foreach (var target in connectionTargets)
            Safely(() => call(target));
    }

    public void Matchmaking(Action<IMatchmakingCallbacks> call)
    {
        foreach (var target in matchmakingTargets)
            Safely(() => call(target));
    }

    public void InRoom(Action<IInRoomCallbacks> call)
    {
        foreach (var target in inRoomTargets)
            Safely(() => call(target));
    }

    public void Event(EventData data)
    {
        foreach (var target in eventTargets)
            Safely(() => target.OnEvent(data));
    }

    static void Safely(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
