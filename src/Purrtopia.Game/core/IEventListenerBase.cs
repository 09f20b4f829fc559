namespace Tool;

/// <summary>The common type under which the event bus keeps its subscribers of every event type.</summary>
public interface IEventListenerBase
{
}
