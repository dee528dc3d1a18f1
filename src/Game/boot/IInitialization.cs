/// <summary>One start-up step: it reports success or failure once per run; the manager, never the step, retries.</summary>
public abstract class IInitialization
{
    protected int _nrFails;
    protected Action<bool>? _onCompletedCallback;

    public int NrFails => _nrFails;

    public abstract void Init(Action<bool> onCompletedCallback);

    public virtual string GetErrorMessage() => "Something went wrong. Please check your internet connection and then press retry";

    public virtual string GetErrorTitle() => "Error";

    public virtual void Reset() => _nrFails = 0;

    public int InitFailed() => ++_nrFails;
}
