namespace Purrtopia.Engine.Prefs;

/// <summary>One row of a database's schema table: a table, index, view or trigger, the table it belongs to, and the statement that made it.</summary>
internal sealed record SchemaObject(string Type, string Name, string Table, string? Sql);
