namespace Purrtopia.Game.Platform.Web;

/// <summary>One section of a multipart form posted by a request.</summary>
public interface IMultipartFormSection
{
    /// <summary>The form field's name.</summary>
    string SectionName { get; }

    /// <summary>The section's bytes.</summary>
    byte[] SectionData { get; }

    /// <summary>The file name sent with the section, or null for a plain field.</summary>
    string? FileName { get; }

    /// <summary>The section's content type, or null for the default.</summary>
    string? ContentType { get; }
}
