namespace Engine.UI;

/// <summary>Calls one handler method with the event.</summary>
public delegate void EventFunction<in T>(T handler, BaseEventData eventData);
