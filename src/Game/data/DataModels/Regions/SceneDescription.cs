/*
 * Wraps one scene name, possibly null, for the region scene lists.
 */
namespace Assets.DataModels;

public class SceneDescription
{
    public string? SceneName;
}
