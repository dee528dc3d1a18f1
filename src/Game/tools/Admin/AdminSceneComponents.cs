using Engine.SceneManagement.Documents;

/// <summary>The developer windows' components, which their popup templates name.</summary>
public static class AdminSceneComponents
{
    public static void Register()
    {
        SceneComponentTypes.Register(typeof(OfferEditorPopup));
        SceneComponentTypes.Register(typeof(DataSetEditorPopup));
    }
}
