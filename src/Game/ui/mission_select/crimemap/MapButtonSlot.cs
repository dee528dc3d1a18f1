using Engine.UI;

/// <summary>A place on the crime map's artwork that holds one mission button; it frees itself once its button is gone.</summary>
public class MapButtonSlot : Behaviour
{
    public bool IsFree = true;
    public RectTransform? MapButtonTransform;
    public Transform? SlotTransform;

    protected override void Awake()
    {
        SlotTransform = transform;
        IsFree = true;
    }

    protected override void Update() => IsFree = !MapButtonTransform.Exists();

    public void SetSlot(RectTransform button)
    {
        MapButtonTransform = button;
        IsFree = false;
    }

    public void ReleaseSlot()
    {
        MapButtonTransform = null;
        IsFree = true;
    }
}
