/// <summary>The in-mission tutorial tip panel.</summary>
public class TutorialPopupPanel : Behaviour;
