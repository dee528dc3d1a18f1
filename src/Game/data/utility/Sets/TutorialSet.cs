/// <summary>The tutorial steps, as a data set.</summary>
public class TutorialSet : Set
{
    public List<Assets.DataModels.OneTutorial> Tutorial = [];
}
