namespace Purrtopia.Tests.Reliability;

/// <summary>What a crash-harness session found.</summary>
internal sealed record CrashReport
{
    /// <summary>Runs killed with SIGKILL.</summary>
    public int Kills { get; set; }

    /// <summary>Kills that fell while the game was writing: the file changed in the 50 ms before the kill or across it.</summary>
    public int KillsAmongWrites { get; set; }

    /// <summary>Committed states observed while the game ran, each checked against the one before.</summary>
    public int StatesChecked { get; set; }

    /// <summary>Transitions that left an action half saved.</summary>
    public int HalfSaved { get; set; }

    /// <summary>Values seen committed before a kill and missing or gone back after it.</summary>
    public int ValuesLost { get; set; }

    /// <summary>Every fault found, worded.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>One line of figures for the log and the notes.</summary>
    public override string ToString() =>
        $"kills {Kills} (among writes {KillsAmongWrites}), committed states checked {StatesChecked}, half-saved actions {HalfSaved}, values lost {ValuesLost}, faults {Faults.Count}";
}
