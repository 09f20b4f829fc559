namespace Purrtopia.Engine.Time;

/// <summary>What a suspended routine is waiting for.</summary>
internal enum RoutineWake
{
    NextFrame,
    EndOfFrame,
    Time,
    Condition,
    Operation,
}
