namespace Tool;

/// <summary>The entry points subscribers call when they are enabled and disabled.</summary>
public static class EventRegister
{
    /// <summary>Starts receiving events of type T.</summary>
    public static void EventStartListening<T>(this IEventListener<T> caller) => EventManager.AddListener(caller);

    /// <summary>Stops receiving events of type T.</summary>
    public static void EventStopListening<T>(this IEventListener<T> caller) => EventManager.RemoveListener(caller);
}
