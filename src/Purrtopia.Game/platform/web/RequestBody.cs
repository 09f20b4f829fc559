using System.Net.Http.Headers;

namespace Purrtopia.Game.Platform.Web;

/// <summary>What a request sends: a multipart form, raw bytes, or nothing.</summary>
internal static class RequestBody
{
    /// <summary>The form's sections when there is a form, else the upload's bytes with its content type, else no body.</summary>
    /// <exception cref="FormatException">A content type that HTTP cannot carry.</exception>
    public static HttpContent? Of(IReadOnlyList<IMultipartFormSection>? form, UploadHandlerRaw? upload)
    {
        if (form is not null)
        {
            var content = new MultipartFormDataContent();
            foreach (var section in form)
            {
                var part = new ByteArrayContent(section.SectionData);
                if (section.ContentType is { } type)
                {
                    part.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
                }

                if (section.FileName is { } fileName)
                {
                    content.Add(part, section.SectionName, fileName);
                }
                else
                {
                    content.Add(part, section.SectionName);
                }
            }

            return content;
        }

        if (upload is null)
        {
            return null;
        }

        var raw = new ByteArrayContent(upload.Data);
        if (upload.ContentType.Length > 0)
        {
            raw.Headers.ContentType = MediaTypeHeaderValue.Parse(upload.ContentType);
        }

        return raw;
    }
}
