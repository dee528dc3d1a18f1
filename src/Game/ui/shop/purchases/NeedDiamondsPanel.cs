/// <summary>The popup opened when a purchase lacks diamonds ("NeedDiamondsParent"); it behaves as the plain message popup.</summary>
public class NeedDiamondsPanel : MessagePopupPanel;
