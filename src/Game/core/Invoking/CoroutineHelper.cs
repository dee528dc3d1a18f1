using System.Collections;

/// <summary>Runs routines for code that has no component of its own; they end with the scene.</summary>
public class CoroutineHelper : Behaviour
{
    static CoroutineHelper? _instance;

    static CoroutineHelper() => Runtime.ResetCallbacks += () => _instance = null;

    public static new Routine StartRoutine(IEnumerator routine)
    {
        if (!_instance.Exists() || !_instance.gameObject.Exists())
            _instance = new GameObject(nameof(CoroutineHelper)).AddComponent<CoroutineHelper>();
        return _instance.InternalStartCoroutine(routine);
    }

    public Routine InternalStartCoroutine(IEnumerator routine) => base.StartRoutine(routine);
}
