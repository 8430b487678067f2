/*
 * Holds the GLSL of two passes. The depth pair draws the casters as the light sees them; the lit
 * pair then draws from the eye and compares each pixel's light-space depth with that result. Both
 * passes need the same u_lightViewProj, and the same u_model for an object, or shadows shift off
 * their casters.
 */
namespace Mahjong.Desktop.Graphics;

/// <summary>GLSL of the 3D pass: per-pixel light from one directional light, and its shadow-map depth pass.</summary>
internal static class Shaders
{
    /// <summary>
    /// The world position feeds both the eye's and the light's projection. mat3 drops any
    /// translation from u_normalMatrix, as directions must not move. In u_uvTransform xy scales and
    /// zw shifts: a_uv (1, 0.5) with (0.5, 0.5, 0.25, 0) gives (0.75, 0.25).
    /// </summary>
    public const string LitVertex = """
        #version 330 core
        layout(location = 0) in vec3 a_pos;
        layout(location = 1) in vec3 a_normal;
        layout(location = 2) in vec2 a_uv;
        layout(location = 3) in vec4 a_color;
        uniform mat4 u_model;
        uniform mat4 u_normalMatrix;
        uniform mat4 u_viewProj;
        uniform mat4 u_lightViewProj;
        uniform vec4 u_uvTransform;
        out vec3 v_world;
        out vec3 v_normal;
        out vec2 v_uv;
        out vec4 v_color;
        out vec4 v_light;
        void main() {
            vec4 world = u_model * vec4(a_pos, 1.0);
            v_world = world.xyz;
            v_normal = mat3(u_normalMatrix) * a_normal;
            v_uv = a_uv * u_uvTransform.xy + u_uvTransform.zw;
            v_color = a_color;
            v_light = u_lightViewProj * world;
            gl_Position = u_viewProj * world;
        }
        """;

    /// <summary>
    /// Points beyond the map's sides or far plane count as lit. The depth bias grows as the surface
    /// turns from the light, so that it does not shadow itself: dot(n, l) of 1 gives 0.0006, of 0
    /// gives 0.0025. u_lightDir points the way the light travels and must arrive at unit length, as
    /// it is not normalized here. v_color.a is not opacity: it fades the texture in, 0 leaving
    /// plain white. Shadow dims diffuse and shine but not ambient: full shadow at strength 0.6
    /// leaves 0.4 of them.
    /// </summary>
    public const string LitFragment = """
        #version 330 core
        in vec3 v_world;
        in vec3 v_normal;
        in vec2 v_uv;
        in vec4 v_color;
        in vec4 v_light;
        uniform sampler2D u_texture;
        uniform sampler2DShadow u_shadowMap;
        uniform vec4 u_color;
        uniform vec3 u_lightDir;
        uniform vec3 u_lightColor;
        uniform vec3 u_ambient;
        uniform vec3 u_eye;
        uniform float u_shininess;
        uniform float u_specular;
        uniform float u_shadowStrength;
        uniform vec2 u_shadowTexel;
        uniform int u_unlit;
        uniform int u_shadows;
        out vec4 o_color;

        // Four taps of hardware-filtered comparisons: each blends 2x2 texels, so the edge is soft over 3x3.
        float lightReaching(vec3 n, vec3 l) {
            vec3 p = v_light.xyz / v_light.w * 0.5 + 0.5;
            if (p.z >= 1.0 || p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0) return 1.0;
            float bias = max(0.0025 * (1.0 - dot(n, l)), 0.0006);
            float sum = 0.0;
            for (float x = -0.5; x <= 0.5; x += 1.0)
                for (float y = -0.5; y <= 0.5; y += 1.0)
                    sum += texture(u_shadowMap, vec3(p.xy + vec2(x, y) * u_shadowTexel, p.z - bias));
            return sum / 4.0;
        }

        void main() {
            // Texture coordinates count up from the picture's bottom; its rows were uploaded top first.
            vec4 tex = texture(u_texture, vec2(v_uv.x, 1.0 - v_uv.y));
            tex = mix(vec4(1.0), tex, v_color.a);
            vec4 base = u_color * vec4(v_color.rgb, 1.0) * tex;
            if (u_unlit != 0) { o_color = base; return; }
            vec3 n = normalize(v_normal);
            vec3 l = -u_lightDir;
            float diffuse = max(dot(n, l), 0.0);
            float lit = u_shadows != 0 ? mix(1.0 - u_shadowStrength, 1.0, lightReaching(n, l)) : 1.0;
            vec3 v = normalize(u_eye - v_world);
            vec3 h = normalize(l + v);
            float shine = (u_shininess > 0.0 && diffuse > 0.0) ? pow(max(dot(n, h), 0.0), u_shininess) * u_specular : 0.0;
            vec3 rgb = base.rgb * (u_ambient + u_lightColor * diffuse * lit) + u_lightColor * shine * lit;
            o_color = vec4(rgb, base.a);
        }
        """;

    public const string DepthVertex = """
        #version 330 core
        layout(location = 0) in vec3 a_pos;
        uniform mat4 u_model;
        uniform mat4 u_lightViewProj;
        void main() { gl_Position = u_lightViewProj * u_model * vec4(a_pos, 1.0); }
        """;

    /// <summary>
    /// Empty because depth is written without a shader output, and ShadowMap's framebuffer has no
    /// colour buffer to fill.
    /// </summary>
    public const string DepthFragment = """
        #version 330 core
        void main() { }
        """;
}
