namespace Assets.DataModels;

/// <summary>Interface variants switched by the server (document "UI_AB_Testing").</summary>
public class UI_AB_TestingDataModel : DataSetHeader
{
    public AutoSelect? AutoSelect;
    public Multiplayer_UI_AB_Tsting? Multiplayer;
    public Offers? Offers;
}
