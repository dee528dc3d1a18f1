namespace Assets.DataModels;

/// <summary>Placeholder model: the device's graphic profiles come from their own request.</summary>
public class GraphicProfilesDataModel
{
}
