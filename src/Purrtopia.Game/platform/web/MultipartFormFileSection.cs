namespace Purrtopia.Game.Platform.Web;

/// <summary>A file sent in a form: a field name, the file's bytes and its name.</summary>
public sealed class MultipartFormFileSection(string name, byte[] data, string fileName, string contentType = "application/octet-stream") : IMultipartFormSection
{
    /// <inheritdoc/>
    public string SectionName { get; } = name;

    /// <inheritdoc/>
    public byte[] SectionData { get; } = data;

    /// <inheritdoc/>
    public string? FileName { get; } = fileName;

    /// <inheritdoc/>
    public string? ContentType { get; } = contentType;
}
