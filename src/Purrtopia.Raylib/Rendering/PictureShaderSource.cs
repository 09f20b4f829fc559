namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// GLSL 330 shaders for pictures: one vertex shader and a fragment shader for each way of drawing. They read
/// premultiplied texels and brighten each result by the vertex's amount; <c>pictureUv</c>
/// (u, v, width, height) maps atlas coordinates back to the picture's own 0..1 square so noise and band are the same
/// wherever the picture was packed; <c>effectColor</c> tints the dissolve's rim and is the shine band's colour.
/// </summary>
internal static class PictureShaderSource
{
    /// <summary>
    /// Raylib's default vertex shader plus the brighten amount. rlgl's batch has no spare attribute but the normal, and
    /// it normalises normals, so the amount travels as the direction (l, 1 - l, 0) and is read back as x / (x + y).
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragBrighten;

        void main() {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            float sum = vertexNormal.x + vertexNormal.y;
            fragBrighten = sum > 0.0 ? clamp(vertexNormal.x / sum, 0.0, 1.0) : 0.0;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragBrighten;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 pictureUv;
        uniform float factor;
        uniform vec4 effectColor;
        out vec4 finalColor;

        vec2 pictureCoord() { return (fragTexCoord - pictureUv.xy) / pictureUv.zw; }

        // Times (1 + amount), no further than white, which premultiplied is (a, a, a) at this coverage; what is brighter
        // already (a shine's band) stays as it is.
        vec4 brighten(vec4 c) { return vec4(c.rgb + min(c.rgb * fragBrighten, max(vec3(c.a) - c.rgb, 0.0)), c.a); }

        """;

    /// <summary>The picture as it is, times the vertex colour.</summary>
    public const string Plain = Header + """
        void main() {
            finalColor = brighten(texture(texture0, fragTexCoord) * colDiffuse * fragColor);
        }
        """;

    /// <summary>The picture breaks up into value noise; a glowing orange rim runs along the edge of what remains.</summary>
    public const string Dissolve = Header + """
        float hash(vec2 p) {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }

        float valueNoise(vec2 p) {
            vec2 cell = floor(p);
            vec2 f = fract(p);
            vec2 s = f * f * (3.0 - 2.0 * f);
            float a = hash(cell);
            float b = hash(cell + vec2(1.0, 0.0));
            float c = hash(cell + vec2(0.0, 1.0));
            float d = hash(cell + vec2(1.0, 1.0));
            return mix(mix(a, b, s.x), mix(c, d, s.x), s.y);
        }

        float fbm(vec2 p) {
            float sum = 0.0;
            float amplitude = 0.5;
            for (int i = 0; i < 4; i++) {
                sum += amplitude * valueNoise(p);
                p *= 2.03;
                amplitude *= 0.5;
            }
            return sum / 0.9375;
        }

        void main() {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float f = clamp(factor, 0.0, 1.0);
            const float rim = 0.12;
            float n = fbm(pictureCoord() * 6.0);
            // At factor 0 the threshold sits below every noise value, at 1 above every one.
            float threshold = f * (1.0 + rim) - rim;
            float keep = smoothstep(threshold - 0.02, threshold + 0.02, n);
            float glow = 1.0 - smoothstep(threshold, threshold + rim, n);
            glow *= step(0.001, f);
            vec3 hot = mix(vec3(1.0, 0.45, 0.05), vec3(1.0, 0.85, 0.35), glow) * effectColor.rgb;
            vec3 rgb = mix(texel.rgb, hot * texel.a, glow);
            finalColor = brighten(vec4(rgb, texel.a)) * keep;
        }
        """;

    /// <summary>A soft white diagonal band crosses the picture from lower left to upper right as the factor rises.</summary>
    public const string Shine = Header + """
        void main() {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec2 p = pictureCoord();
            // Distance along the diagonal: 0 at the bottom-left corner, 2 at the top-right (v grows down).
            float along = p.x + (1.0 - p.y);
            const float halfWidth = 0.22;
            float centre = mix(-halfWidth, 2.0 + halfWidth, clamp(factor, 0.0, 1.0));
            float band = 1.0 - smoothstep(0.0, halfWidth, abs(along - centre));
            finalColor = brighten(vec4(texel.rgb + effectColor.rgb * (0.75 * effectColor.a * band * texel.a), texel.a));
        }
        """;
}
