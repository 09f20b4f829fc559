using System.Globalization;
using Purrtopia.Engine;
using Purrtopia.Engine.Scene;

/// <summary>The cat templates registered as the resources "Cat/Cat" + level, levels 1 to 40.</summary>
public static class CatTemplates
{
    /// <summary>The highest cat level; a cat of this level never merges.</summary>
    public const int TopLevel = 40;

    /// <summary>The resource path of the template of a level.</summary>
    public static string Path(int level) => "Cat/Cat" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The template of a level.</summary>
    public static Node Load(int level) => Runtime.Current.Resources.Load<Node>(Path(level))!;
}
