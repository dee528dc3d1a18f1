/*
 * Ping stores the callback and starts the Wait routine, which looks at the ping once per frame
 * until it is done or _timeout has passed, reports once and destroys the scene object.
 */
using System.Collections;

/// <summary>Waits for one ping on its own scene object, then reports and removes itself.</summary>
public class InternetConnectionObject : Behaviour
{
    public float _timeout = 5f;
    Action<bool>? _callback;

    public void Ping(Action<bool> callback, string address)
    {
        _callback = callback;
        StartRoutine(Wait(new Ping(address)));
    }

    IEnumerator Wait(Ping ping)
    {
        using var sent = ping;
        // Real time keeps the limit independent of the game's time scale.
        var started = Time.realtimeSinceStartup;
        while (true)
        {
            // Checked before the time limit, so a reply noticed late in a slow frame still counts.
            if (sent.isDone)
            {
                Debug.Log("Internet connection - True");
                _callback!(true);
                Finish();
                yield break;
            }
            if (Time.realtimeSinceStartup - started > _timeout)
            {
                Debug.Log("Internet connection - False");
                _callback!(Application.internetReachability != NetworkReachability.NotReachable);
                Finish();
                yield break;
            }
            yield return null;
        }
    }

    void Finish() => EngineObject.Destroy(gameObject);
}
