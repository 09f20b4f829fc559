/// <summary>Marks a single-instance manager that works without anything from its scene, so its lookup builds one where the scenes hold none.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class BuiltWhenMissingAttribute : Attribute
{
}
