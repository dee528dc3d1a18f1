using System.Collections;

/// <summary>Waits for one ping on its own scene object, then reports and removes itself.</summary>
public class InternetConnectionObject : Behaviour
{
    public float _timeout = 5f;
    Action<bool>? _callback;
    string _adress = string.Empty;
    Ping? _ping;

    public void Ping(Action<bool> callback, string address)
    {
        _callback = callback;
        _adress = address;
        _ping = new Ping(_adress);
        StartRoutine(Wait());
    }

    IEnumerator Wait()
    {
        var started = Time.realtimeSinceStartup;
        while (true)
        {
            if (_ping!.isDone)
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

    void Finish()
    {
        _ping!.DestroyPing();
        EngineObject.Destroy(gameObject);
    }
}
