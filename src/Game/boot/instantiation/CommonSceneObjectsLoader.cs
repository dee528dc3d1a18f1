/// <summary>Placed in a scene: instantiates the named common scene objects at the scene's root when it starts.</summary>
public class CommonSceneObjectsLoader : Behaviour
{
    const string Folder = "CommonSceneObjects/";

    public string[] commonMissionSceneResourceNames = [];

    protected override void Awake()
    {
        foreach (var name in commonMissionSceneResourceNames)
        {
            CustomDebug.Log("\tobject: " + name, "#ddffff");
            if (Resources.Load<GameObject>(Folder + name) is not { } template)
                continue;
            var copy = EngineObject.Instantiate(template);
            copy.name = copy.name.Replace("(Clone)", string.Empty);
        }
    }
}
