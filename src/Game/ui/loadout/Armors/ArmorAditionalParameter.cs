using Engine.UI;

/// <summary>One line of an armour's bonus list: what it raises and by how much.</summary>
public class ArmorAditionalParameter : Behaviour
{
    public Text? ParameterName;
    public Text? ParameterValue;

    public void SetAditionalParameter(string parameterName, string parameterValue)
    {
        TileLook.SetLocalised(ParameterName, parameterName);
        WidgetFill.Set(ParameterValue, parameterValue);
    }
}
