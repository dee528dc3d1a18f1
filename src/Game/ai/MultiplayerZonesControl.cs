/// <summary>The spawn zones and car animations used only in multiplayer.</summary>
public class MultiplayerZonesControl : Behaviour;
