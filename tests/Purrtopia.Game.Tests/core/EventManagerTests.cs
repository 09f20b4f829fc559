/*
 * Pins how EventManager delivers events to subscribed listeners, above all when the list of
 * listeners changes in the middle of a trigger. Recorder objects subscribe by event type and
 * append their name and the event to a shared log, so that one comparison checks both who was
 * reached and in what order. Tests end their subscriptions before comparing the log.
 */
using Purrtopia.Engine.Prefs;
using Tool;

public sealed class EventManagerTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> _log = [];

    public EventManagerTests() => GameHarness.StartState(new MemoryPreferenceStore());

    [Fact]
    public void A_listener_subscribed_twice_receives_each_event_once()
    {
        var listener = new Recorder("a", _log);
        listener.EventStartListening<ClickVoiceDownEvent>();
        listener.EventStartListening<ClickVoiceDownEvent>();

        EventManager.TriggerEvent(new ClickVoiceDownEvent());
        // One stop undoes both subscriptions: the second trigger adds nothing to the log.
        listener.EventStopListening<ClickVoiceDownEvent>();
        EventManager.TriggerEvent(new ClickVoiceDownEvent());

        Assert.Equal(["a:voice"], _log);
    }

    [Fact]
    public void One_object_on_two_types_receives_each_type_through_its_own_handler()
    {
        var listener = new Recorder("a", _log);
        listener.EventStartListening<ClickVoiceDownEvent>();
        listener.EventStartListening<ClickShockDownEvent>();

        EventManager.TriggerEvent(new ClickShockDownEvent());
        // The events are sent in the reverse order of subscribing, so the log follows the triggers
        // and not the subscriptions.
        EventManager.TriggerEvent(new ClickVoiceDownEvent());
        listener.EventStopListening<ClickVoiceDownEvent>();
        listener.EventStopListening<ClickShockDownEvent>();

        Assert.Equal(["a:shock", "a:voice"], _log);
    }

    [Fact]
    public void A_listener_joining_during_a_trigger_receives_that_same_event()
    {
        var late = new Recorder("late", _log);
        // The late recorder subscribes from inside the first one's handler, while the event is
        // still being delivered.
        var first = new Recorder("first", _log) { OnVoice = () => late.EventStartListening<ClickVoiceDownEvent>() };
        first.EventStartListening<ClickVoiceDownEvent>();

        EventManager.TriggerEvent(new ClickVoiceDownEvent());
        first.EventStopListening<ClickVoiceDownEvent>();
        late.EventStopListening<ClickVoiceDownEvent>();

        Assert.Equal(["first:voice", "late:voice"], _log);
    }

    [Fact]
    public void A_listener_leaving_during_a_trigger_makes_the_one_behind_it_miss_that_event()
    {
        var behind = new Recorder("behind", _log);
        var leaving = new Recorder("leaving", _log);
        // Set after construction because the handler refers to the recorder itself.
        leaving.OnVoice = () => leaving.EventStopListening<ClickVoiceDownEvent>();
        leaving.EventStartListening<ClickVoiceDownEvent>();
        behind.EventStartListening<ClickVoiceDownEvent>();

        // The first event reaches only the leaving recorder, which unsubscribes in its handler.
        // The second reaches the one behind, so each has a single entry after two events.
        EventManager.TriggerEvent(new ClickVoiceDownEvent());
        EventManager.TriggerEvent(new ClickVoiceDownEvent());
        behind.EventStopListening<ClickVoiceDownEvent>();

        Assert.Equal(["leaving:voice", "behind:voice"], _log);
    }

    [Fact]
    public void The_last_listener_leaving_during_a_trigger_ends_it_quietly_and_a_later_subscription_starts_afresh()
    {
        var only = new Recorder("only", _log);
        only.OnVoice = () => only.EventStopListening<ClickVoiceDownEvent>();
        only.EventStartListening<ClickVoiceDownEvent>();

        // The first event is logged and removes the only listener, so the second finds nobody.
        // With OnVoice cleared, the renewed subscription survives the third event, which gives the
        // second log entry.
        EventManager.TriggerEvent(new ClickVoiceDownEvent());
        EventManager.TriggerEvent(new ClickVoiceDownEvent());
        only.OnVoice = null;
        only.EventStartListening<ClickVoiceDownEvent>();
        EventManager.TriggerEvent(new ClickVoiceDownEvent());
        only.EventStopListening<ClickVoiceDownEvent>();

        Assert.Equal(["only:voice", "only:voice"], _log);
    }

    [Fact]
    public void Triggering_or_leaving_without_listeners_does_nothing()
    {
        var stranger = new Recorder("stranger", _log);
        stranger.EventStopListening<ClickShockDownEvent>();
        EventManager.TriggerEvent(new ClickAgainDownEvent());

        Assert.Empty(_log);
    }

    private sealed class Recorder(string name, List<string> log) : IEventListener<ClickVoiceDownEvent>, IEventListener<ClickShockDownEvent>
    {
        public Action? OnVoice { get; set; }

        public void OnEvent(ClickVoiceDownEvent eventType)
        {
            // Logging comes before the callback, so a recorder's own entry precedes whatever the
            // callback sets off.
            log.Add(name + ":voice");
            OnVoice?.Invoke();
        }

        public void OnEvent(ClickShockDownEvent eventType) => log.Add(name + ":shock");
    }
}
