namespace Tool;

/// <summary>Process-wide publish/subscribe bus on which an event's type is its identity.</summary>
public static class EventManager
{
    private static readonly Dictionary<Type, List<IEventListenerBase>> _subscribersList = [];

    /// <summary>Subscribes the listener for T; subscribing twice keeps one entry.</summary>
    public static void AddListener<T>(IEventListener<T> listener)
    {
        Type key = typeof(T);
        if (!_subscribersList.TryGetValue(key, out List<IEventListenerBase>? list))
        {
            list = [];
            _subscribersList[key] = list;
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
        if (!_subscribersList.TryGetValue(key, out List<IEventListenerBase>? list))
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
                    _subscribersList.Remove(key);
                }

                return;
            }
        }
    }

    /// <summary>Delivers the event to T's subscribers in the order they subscribed.</summary>
    public static void TriggerEvent<T>(T newEvent)
    {
        if (!_subscribersList.TryGetValue(typeof(T), out List<IEventListenerBase>? list))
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

    /// <summary>Drops every subscription, for a fresh game in the same process.</summary>
    internal static void Clear() => _subscribersList.Clear();

    private static bool SubscriptionExists(Type type, IEventListenerBase receiver)
    {
        if (!_subscribersList.TryGetValue(type, out List<IEventListenerBase>? list))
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
