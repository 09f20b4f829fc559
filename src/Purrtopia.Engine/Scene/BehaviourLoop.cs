/*
 * Moves each behaviour from a waiting list to the update list once its first frame comes, after
 * which stopping and restarting only leaves and rejoins the update list. Both passes walk a shared
 * snapshot, because hooks may start or stop behaviours meanwhile.
 */
namespace Purrtopia.Engine.Scene;

/// <summary>Keeps the running behaviours and calls their first-frame and per-frame hooks without allocating.</summary>
internal sealed class BehaviourLoop
{
    private readonly List<Behaviour> awaitingFirstFrame = [];
    private readonly List<Behaviour> updating = [];
    private readonly List<Behaviour> snapshot = [];

    /// <summary>
    /// Leaves out running behaviours that still await their first frame.
    /// </summary>
    internal int RunningCount => updating.Count;

    internal void Started(Behaviour behaviour)
    {
        if (behaviour.FirstFrameDone)
        {
            updating.Add(behaviour);
        }
        else if (!behaviour.AwaitingFirstFrame)
        {
            // The flag prevents a second entry when a behaviour stops and restarts before its
            // first frame, since stopping leaves it queued.
            behaviour.AwaitingFirstFrame = true;
            awaitingFirstFrame.Add(behaviour);
        }
    }

    internal void Stopped(Behaviour behaviour)
    {
        if (behaviour.FirstFrameDone)
        {
            updating.Remove(behaviour);
        }
    }

    /// <summary>Behaviours that started since the last frame get their first-frame hook; those started during it wait a frame.</summary>
    internal void RunFirstFrames()
    {
        snapshot.AddRange(awaitingFirstFrame);
        awaitingFirstFrame.Clear();
        for (var i = 0; i < snapshot.Count; i++)
        {
            var behaviour = snapshot[i];
            behaviour.AwaitingFirstFrame = false;
            if (!behaviour.Running || !behaviour.IsAlive)
            {
                continue;
            }

            // Set before the hook runs, so a behaviour disabling itself there is removed from the
            // update list.
            behaviour.FirstFrameDone = true;
            updating.Add(behaviour);
            behaviour.RunFirstFrame();
        }

        snapshot.Clear();
    }

    internal void RunUpdates()
    {
        snapshot.AddRange(updating);
        for (var i = 0; i < snapshot.Count; i++)
        {
            var behaviour = snapshot[i];
            // An earlier hook may have stopped it, or destroyed its node, which stays running
            // until the frame ends.
            if (behaviour.Running && behaviour.IsAlive)
            {
                behaviour.RunUpdate();
            }
        }

        snapshot.Clear();
    }
}
