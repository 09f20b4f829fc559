namespace Purrtopia.Engine.Time;

/// <summary>Work that finishes later; a routine that yields it resumes once it is done.</summary>
public interface IAsyncOperation
{
    /// <summary>True once the work has finished.</summary>
    bool IsDone { get; }
}
