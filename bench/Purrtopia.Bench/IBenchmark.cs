namespace Purrtopia.Bench;

/// <summary>One benchmark of the harness; any class implementing it is found and can be run by its name.</summary>
internal interface IBenchmark
{
    /// <summary>The name that selects it on the command line, e.g. "frame".</summary>
    string Name { get; }

    /// <summary>Runs the measurement and prints its figures.</summary>
    void Run(TextWriter output);
}
