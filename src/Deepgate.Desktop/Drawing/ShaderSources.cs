namespace Deepgate.Desktop.Drawing;

/// <summary>GLSL 330 fragment shaders; they run with Raylib's default vertex shader.</summary>
public static class ShaderSources
{
    /// <summary>
    /// The sprite effects: dissolve (_Threshold: texels whose noise lies below it vanish, with a bright
    /// rim just above it), hit flash (_BeAttack: towards white) and an outline (_OutlineColor, when its
    /// alpha is above zero) on transparent texels that touch opaque ones inside the sprite's region.
    /// </summary>
    public const string Sprite = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float _Threshold;
        uniform float _BeAttack;
        uniform vec4 _OutlineColor;
        uniform vec2 texSize;
        uniform vec4 regionUv;
        out vec4 finalColor;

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
            if (uv.x < regionUv.x || uv.y < regionUv.y || uv.x > regionUv.z || uv.y > regionUv.w) return 0.0;
            return texture(texture0, uv).a;
        }

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 c = texel * fragColor * colDiffuse;

            if (_OutlineColor.a > 0.0 && texel.a < 0.5)
            {
                vec2 px = 1.0 / texSize;
                float n = max(max(alphaAt(fragTexCoord + vec2(px.x, 0.0)), alphaAt(fragTexCoord - vec2(px.x, 0.0))),
                              max(alphaAt(fragTexCoord + vec2(0.0, px.y)), alphaAt(fragTexCoord - vec2(0.0, px.y))));
                if (n >= 0.5) c = vec4(_OutlineColor.rgb, _OutlineColor.a * fragColor.a);
            }

            c.rgb = mix(c.rgb, vec3(1.0), clamp(_BeAttack, 0.0, 1.0));

            if (_Threshold > 0.0)
            {
                // Noise per texel, so pixel art dissolves in whole pixels.
                vec2 cell = floor(fragTexCoord * texSize);
                float n = valueNoise(cell * 0.35) * 0.75 + hash(cell) * 0.25;
                if (n < _Threshold) discard;
                float rim = smoothstep(_Threshold + 0.08, _Threshold, n);
                c.rgb = mix(c.rgb, vec3(1.0, 0.85, 0.45), rim);
            }

            if (c.a <= 0.004) discard;
            finalColor = c;
        }
        """;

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
