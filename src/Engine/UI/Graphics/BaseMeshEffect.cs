namespace Engine.UI;

/// <summary>Changes the mesh of the graphic on the same object after the graphic fills it.</summary>
public abstract class BaseMeshEffect : Behaviour
{
    public Graphic? graphic => gameObject.GetComponent<Graphic>();

    public abstract void ModifyMesh(UIMesh mesh);

    protected void Refresh() => graphic?.SetVerticesDirty();

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();
}
