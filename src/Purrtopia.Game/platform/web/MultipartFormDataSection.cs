using System.Text;

namespace Purrtopia.Game.Platform.Web;

/// <summary>A plain form field: a name and its value.</summary>
public sealed class MultipartFormDataSection(string name, byte[] data, string? contentType = null) : IMultipartFormSection
{
    /// <summary>A text field, sent as UTF-8.</summary>
    public MultipartFormDataSection(string name, string text)
        : this(name, Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8")
    {
    }

    /// <inheritdoc/>
    public string SectionName { get; } = name;

    /// <inheritdoc/>
    public byte[] SectionData { get; } = data;

    /// <inheritdoc/>
    public string? FileName => null;

    /// <inheritdoc/>
    public string? ContentType { get; } = contentType;
}
