namespace Deepgate.Desktop.Drawing;

/// <summary>GLSL 330 shaders: the frame's sprite shader and its vertex shader.</summary>
public static class ShaderSources
{
    /// <summary>
    /// Raylib's default vertex shader plus the vertex normal, which carries each quad's effect
    /// parameters so quads with different effects still share one draw call.
    /// </summary>
    public const string SpriteVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec3 fragEffect;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragEffect = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The frame's sprite shader, compiled in variants: with GLYPH_SMALL / GLYPH_LARGE it reads glyphs
    /// from the text atlases in texture1 / texture2 (unit 3: a glyph read from texture0) and draws outlined
    /// glyphs in one quad, with OUTLINED_GLYPHS only the latter (every glyph from texture0), with EFFECTS it draws the dissolve (texels whose
    /// noise lies below the threshold vanish, with a bright rim just above it) and the outline (on
    /// transparent texels that touch opaque ones). The hit flash (towards white) is always in. A software
    /// GL runs every branch for every pixel, so each variant holds only what its stretch of the frame
    /// needs. The quad's effect vector is described at <see cref="MaterialShaders.Effects"/>.
    /// </summary>
    public const string Sprite = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec3 fragEffect;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        #ifdef EFFECTS
        float hash(vec2 p)
        {
            return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453);
        }

        float valueNoise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            float a = hash(i), b = hash(i + vec2(1.0, 0.0));
            float c = hash(i + vec2(0.0, 1.0)), d = hash(i + vec2(1.0, 1.0));
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }

        float alphaAt(vec2 uv)
        {
            if (uv.x < 0.0 || uv.y < 0.0 || uv.x > 1.0 || uv.y > 1.0) return 0.0;
            return texture(texture0, uv).a;
        }
        #endif

        void main()
        {
            float unit = floor(fragEffect.x * 0.5);
            vec4 texel = texture(texture0, fragTexCoord);
        #ifdef GLYPH_SMALL
            texel = mix(texel, texture(texture1, fragTexCoord), float(unit == 1.0));
        #endif
        #ifdef GLYPH_LARGE
            texel = mix(texel, texture(texture2, fragTexCoord), float(unit == 2.0));
        #endif
            float outlineA = floor(fragEffect.y * 0.5);
            float beAttack = fragEffect.y - 2.0 * outlineA;
            vec4 c = texel * fragColor * colDiffuse;

        #if defined(GLYPH_SMALL) || defined(GLYPH_LARGE) || defined(OUTLINED_GLYPHS)
            // An outlined glyph: its outline's coverage is baked into the grey channel, the glyph's in alpha;
            // the glyph goes over its outline (mode 1), or only the outline (2) or only the glyph (3) is drawn.
            float mode = floor(outlineA / 256.0);
            if (unit > 0.0 && mode > 0.0)
            {
                float ring = texel.r * (outlineA - 256.0 * mode) / 255.0 * float(mode != 3.0);
                float ga = texel.a * fragColor.a * colDiffuse.a * float(mode != 2.0);
                float rgb = fragEffect.z;
                float ob = floor(rgb / 65536.0);
                float og = floor((rgb - ob * 65536.0) / 256.0);
                vec3 oc = vec3(rgb - ob * 65536.0 - og * 256.0, og, ob) / 255.0;
                float a = ga + ring * (1.0 - ga);
                c = vec4((fragColor.rgb * colDiffuse.rgb * ga + oc * ring * (1.0 - ga)) / max(a, 0.0001), a);
            }
        #endif

        #ifdef EFFECTS
            float threshold = fragEffect.x - 2.0 * unit;
            outlineA /= 255.0;
            if (unit == 0.0 && outlineA > 0.0 && texel.a < 0.5)
            {
                vec2 px = 1.0 / vec2(textureSize(texture0, 0));
                float n = max(max(alphaAt(fragTexCoord + vec2(px.x, 0.0)), alphaAt(fragTexCoord - vec2(px.x, 0.0))),
                              max(alphaAt(fragTexCoord + vec2(0.0, px.y)), alphaAt(fragTexCoord - vec2(0.0, px.y))));
                if (n >= 0.5)
                {
                    float rgb = fragEffect.z;
                    float b = floor(rgb / 65536.0);
                    float g = floor((rgb - b * 65536.0) / 256.0);
                    float r = rgb - b * 65536.0 - g * 256.0;
                    c = vec4(vec3(r, g, b) / 255.0, outlineA * fragColor.a);
                }
            }
        #endif

            c.rgb = mix(c.rgb, vec3(1.0), clamp(beAttack, 0.0, 1.0));

        #ifdef EFFECTS
            if (threshold > 0.0)
            {
                // Noise per texel, so pixel art dissolves in whole pixels.
                vec2 cell = floor(fragTexCoord * vec2(textureSize(texture0, 0)));
                float n = valueNoise(cell * 0.35) * 0.75 + hash(cell) * 0.25;
                if (n < threshold) discard;
                float rim = smoothstep(threshold + 0.08, threshold, n);
                c.rgb = mix(c.rgb, vec3(1.0, 0.85, 0.45), rim);
            }
            if (c.a <= 0.004) discard;
        #endif
            finalColor = c;
        }
        """;

    /// <summary>The variant's source: the version line, its switches, then <see cref="Sprite"/>.</summary>
    public static string SpriteVariant(bool glyphSmall, bool glyphLarge, bool effects, bool outlinedGlyphs = false) =>
        "#version 330\n" + (glyphSmall ? "#define GLYPH_SMALL\n" : "") + (glyphLarge ? "#define GLYPH_LARGE\n" : "")
        + (effects ? "#define EFFECTS\n" : "") + (outlinedGlyphs ? "#define OUTLINED_GLYPHS\n" : "") + Sprite;

    /// <summary>
    /// The guide mask: a dark veil (_Veil: its opacity, the overlay colour's alpha) with a circular hole. _Origin.xy is the hole's centre in
    /// pixels from the frame's centre (y up), _Origin.z its radius; _Blur widens the soft edge inwards.
    /// Distances are measured in 3-pixel blocks so the edge steps like the rest of the pixel art.
    /// </summary>
    public const string GuideMask = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform float _MaskType;
        uniform float _Blur;
        uniform vec4 _Origin;
        uniform float _Veil;
        uniform vec2 screenSize;
        out vec4 finalColor;

        void main()
        {
            vec2 p = (floor(gl_FragCoord.xy / 3.0) * 3.0 + 1.5) - floor(screenSize * 0.5);
            float d = length(p - _Origin.xy);
            float edge = max(_Blur, 1.0);
            float t = clamp((d - (_Origin.z - edge)) / edge, 0.0, 1.0);
            float a = t * t * (3.0 - 2.0 * t);
            // Over the already dark art a veil of the given alpha hardly shows, so it is deepened.
            float veil = 1.0 - (1.0 - _Veil) * (1.0 - _Veil);
            finalColor = vec4(0.02, 0.01, 0.04, a * veil);
        }
        """;
}
