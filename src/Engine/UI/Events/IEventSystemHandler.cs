namespace Engine.UI;

/// <summary>The base of every interface the event system calls.</summary>
public interface IEventSystemHandler
{
}
