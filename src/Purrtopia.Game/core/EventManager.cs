namespace Tool;

/// <summary>The running game's publish/subscribe bus on which an event's type is its identity.</summary>
public static class EventManager
{
    private static Dictionary<Type, List<IEventListenerBase>> Subscribers => GameContext.Current.Listeners;

    /// <summary>Subscribes the listener for T; subscribing twice keeps one entry.</summary>
    public static void AddListener<T>(IEventListener<T> listener)
    {
        Type key = typeof(T);
        if (!Subscribers.TryGetValue(key, out List<IEventListenerBase>? list))
        {
            list = [];
            Subscribers[key] = list;
        }

        if (!SubscriptionExists(key, listener))
        {
            list.Add(listener);
        }
    }

    /// <summary>Unsubscribes the listener from T; the type is forgotten once its last listener leaves.</summary>
    public static void RemoveListener<T>(IEventListener<T> listener)
    {
        Type key = typeof(T);
        if (!Subscribers.TryGetValue(key, out List<IEventListenerBase>? list))
        {
            return;
        }

        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], listener))
            {
                list.RemoveAt(i);
                if (list.Count == 0)
                {
                    Subscribers.Remove(key);
                }

                return;
            }
        }
    }

    /// <summary>Delivers the event to T's subscribers in the order they subscribed.</summary>
    public static void TriggerEvent<T>(T newEvent)
    {
        if (!Subscribers.TryGetValue(typeof(T), out List<IEventListenerBase>? list))
        {
            return;
        }

        // The length is read again on every step: listeners may join or leave while the event is delivered.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is IEventListener<T> listener)
            {
                listener.OnEvent(newEvent);
            }
        }
    }

    private static bool SubscriptionExists(Type type, IEventListenerBase receiver)
    {
        if (!Subscribers.TryGetValue(type, out List<IEventListenerBase>? list))
        {
            return false;
        }

        foreach (IEventListenerBase entry in list)
        {
            if (ReferenceEquals(entry, receiver))
            {
                return true;
            }
        }

        return false;
    }
}
