/// <summary>The menu's tutorial tip panel.</summary>
public class TutorialPopupPanelMenu : Behaviour;
