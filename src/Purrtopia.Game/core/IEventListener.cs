namespace Tool;

/// <summary>A subscriber for events of type T.</summary>
public interface IEventListener<in T> : IEventListenerBase
{
    /// <summary>Receives one raised event of type T.</summary>
    void OnEvent(T eventType);
}
