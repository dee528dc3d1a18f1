namespace Assets.DataModels;

/// <summary>Placeholder model: the device's graphic settings come from their own request.</summary>
public class GraphicSettingsDataModel
{
}
