/// <summary>Base of the popups: <see cref="Init"/> runs once, when the popup is first shown; <see cref="OnCustomEnable"/> each time it is shown.</summary>
public class PopupBase : Behaviour
{
    bool initialised;

    public virtual void Init()
    {
    }

    public virtual void OnCustomEnable()
    {
    }

    protected override void OnEnable()
    {
        if (!initialised)
        {
            initialised = true;
            Init();
        }
        OnCustomEnable();
    }
}
