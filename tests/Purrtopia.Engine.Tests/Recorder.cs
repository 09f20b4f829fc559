using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.Tests;

/// <summary>A behaviour that writes its hooks into a shared log, prefixed with its node's name.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Log { get; set; } = [];

    public Action? UpdateAction { get; set; }

    protected override void OnCreate() => Write("create");

    protected override void OnEnable() => Write("enable");

    protected override void OnDisable() => Write("disable");

    protected override void OnFirstFrame() => Write("first-frame");

    protected override void OnUpdate()
    {
        Write("update");
        UpdateAction?.Invoke();
    }

    protected override void OnDestroyed() => Write("destroyed");

    private void Write(string hook) => Log.Add(Node.Name + ":" + hook);
}
