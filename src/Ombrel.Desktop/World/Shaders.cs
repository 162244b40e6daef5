/*
 * Holds the GLSL for shadows, meshes, sky, quads and the final copy, as strings that ShaderProgram
 * takes in pairs of a vertex and a fragment stage. Attribute locations and uniform names are a
 * contract with the C# that fills them, and the outputs of one stage must match the inputs of the
 * next. GROUND, SOFT_SHADOWS and SMOOTH_EDGES pick variants at compile time, so a pixel pays
 * nothing for a branch not taken.
 */
namespace Ombrel.Desktop;

/// <summary>The world's shaders. Each texture read costs a software renderer dearly, so they do arithmetic where they can.</summary>
internal static class Shaders
{
    /// <summary>
    /// Put in front of both mesh vertex stages, so that shadows and pictures place a vertex by the
    /// same sum. The rows come from the transposed world matrix, with the translation in w: rowX
    /// (1, 0, 0, 5) moves x = 2 to 7.
    /// </summary>
    private const string Instanced = """
        layout(location = 0) in vec3 position;
        layout(location = 4) in vec4 rowX;
        layout(location = 5) in vec4 rowY;
        layout(location = 6) in vec4 rowZ;
        uniform mat4 viewProjection;

        vec3 place() { vec4 p = vec4(position, 1.0); return vec3(dot(rowX, p), dot(rowY, p), dot(rowZ, p)); }

        """;

    public const string ShadowVertex = Instanced + "void main() { gl_Position = viewProjection * vec4(place(), 1.0); }";

    /// <summary>
    /// Depth is written without any help from the shader, and the shadow map has no colour to fill.
    /// </summary>
    public const string ShadowFragment = "void main() { }";

    /// <summary>
    /// Dividing the normal by each axis's squared scale before applying the rows keeps it upright
    /// on stretched meshes: at scale (2, 1, 1), (1, 1, 0) becomes (0.5, 1, 0) before it is
    /// normalized. The 1e-12 guards an axis of scale zero. Cover fades the vertex colours to white,
    /// leaving the tint, and a flash of alpha 1 replaces the paint entirely. Unlit paint moves from
    /// albedo to ownLightGloss, where neither sun nor lamps change it.
    /// </summary>
    public const string MeshVertex = Instanced + """
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec2 glossGlow;
        layout(location = 7) in vec4 tint;
        layout(location = 8) in vec4 emission;
        layout(location = 9) in vec4 flash;
        layout(location = 10) in vec4 surface; // cover, unlit, then the mottle of ground or the shadow slack of anything else
        out vec4 albedo, ownLightGloss, normalExtra;
        out vec3 world;

        void main()
        {
            world = place();
            vec3 n = normal / (rowX.xyz * rowX.xyz + rowY.xyz * rowY.xyz + rowZ.xyz * rowZ.xyz + 1e-12);
            normalExtra = vec4(normalize(vec3(dot(rowX.xyz, n), dot(rowY.xyz, n), dot(rowZ.xyz, n))), surface.z);
            vec3 paint = mix(color.rgb, vec3(1.0), surface.x) * tint.rgb * (1.0 - flash.a);
            float unlit = max(glossGlow.y, surface.y);
            albedo = vec4(paint * (1.0 - unlit), color.a * tint.a);
            ownLightGloss = vec4(paint * unlit + emission.rgb + flash.rgb * flash.a, glossGlow.x);
            gl_Position = viewProjection * vec4(world, 1.0);
        }
        """;

    /// <summary>
    /// The shadow lookup starts a little off the surface, and for all but ground also nearer the
    /// sun by the slack in normalExtra.w, so that a mesh does not shade itself. Shadows fade out at
    /// the map's rim: 0.46 from its centre adds no light, 0.5 gives full sun. A lamp's light ends
    /// where squared distance times lampPlaces.w reaches 1. On ground, red 0.5 in the patches
    /// leaves the paint as it is, while red 1 with mottle 0.2 multiplies its red by 1.25. The
    /// colour leaves multiplied by albedo's alpha.
    /// </summary>
    public const string MeshFragment = """
        in vec4 albedo, ownLightGloss, normalExtra;
        in vec3 world;
        uniform vec4 eye, toSun, sunColor, skyLight, groundLight, rimLight, hazeColor, haze, shadowTexel;
        uniform vec4 lampPlaces[4], lampColors[4];
        uniform int lampCount;
        uniform mat4 toShadow;
        uniform sampler2DShadow shadows;
        uniform sampler2D patches;
        out vec4 result;

        float sunlit(vec3 n)
        {
            vec3 place = world + n * shadowTexel.y;
        #ifndef GROUND
            place += toSun.xyz * normalExtra.w;
        #endif
            vec3 p = (toShadow * vec4(place, 1.0)).xyz;
        #ifdef SOFT_SHADOWS
            vec3 d = vec3(0.9, 0.35, 0.0) * shadowTexel.x, e = vec3(-d.y, d.x, 0.0);
            float lit = (texture(shadows, p + d) + texture(shadows, p - d) + texture(shadows, p + e) + texture(shadows, p - e)) / 4.0;
        #else
            float lit = texture(shadows, p);
        #endif
            vec2 edge = abs(p.xy - 0.5);
            return max(lit, clamp(max(edge.x, edge.y) * 25.0 - 11.5, 0.0, 1.0));
        }

        void main()
        {
            vec3 n = normalize(normalExtra.xyz), toEye = eye.xyz - world, paint = albedo.rgb;
            float range = length(toEye);
            toEye /= range;
            float sun = smoothstep(-0.05, 0.8, dot(n, toSun.xyz)) * sunlit(n);
            vec3 light = mix(groundLight.rgb, skyLight.rgb, n.y * 0.5 + 0.5) + sunColor.rgb * sun;
            for (int i = 0; i < lampCount; i++)
            {
                vec3 toLamp = lampPlaces[i].xyz - world;
                float squared = dot(toLamp, toLamp) + 1e-4, reach = max(0.0, 1.0 - squared * lampPlaces[i].w);
                light += lampColors[i].rgb * reach * reach * max(0.0, 0.35 + 0.65 * dot(n, toLamp) * inversesqrt(squared));
            }

        #ifdef GROUND
            float mottle = (texture(patches, world.xz / 40.0).r - 0.5) * normalExtra.w * 2.0;
            vec3 color = paint * (1.0 + mottle * vec3(1.25, 0.85, 0.5)) * light + ownLightGloss.rgb;
        #else
            // A soft light from the eye's side keeps a face readable when it is turned from the sun.
            float facing = abs(dot(n, toEye)), upright = 1.0 - n.y * n.y * n.y * n.y, rim = 1.0 - facing;
            light += (skyLight.rgb * 0.12 + sunColor.rgb * 0.42) * facing * upright * (1.0 - 0.7 * sun);
            light += rimLight.rgb * rim * rim * rim * upright * (0.3 + 0.35 * n.y);
            float shine = smoothstep(0.93, 0.995, dot(n, normalize(toEye + toSun.xyz)));
            vec3 color = paint * light + ownLightGloss.rgb + shine * shine * ownLightGloss.a * sun * 0.45;
        #endif
            float hazy = clamp((range - haze.x) * haze.y, 0.0, 1.0);
            color = mix(color, hazeColor.rgb * hazeColor.a, hazy * (2.0 - hazy));
            result = vec4(color * albedo.a, albedo.a * hazeColor.a);
        }
        """;

    /// <summary>One triangle that covers the screen at the far plane.</summary>
    public const string ScreenVertex = """
        out vec2 uv;

        void main()
        {
            uv = vec2(gl_VertexID & 2, (gl_VertexID & 1) * 2);
            gl_Position = vec4(uv * 2.0 - 1.0, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// The fourth power keeps the horizon's colour low: at height 0.5 only a sixteenth of it is
    /// left. The sun is a disc of about 3 degrees' radius inside a wide glow. Dividing by height
    /// spreads the clouds like a flat layer overhead, and the added 0.45 keeps that finite at the
    /// horizon, where they fade out anyway.
    /// </summary>
    public const string SkyFragment = """
        in vec2 uv;
        uniform vec4 forward, right, up, zenith, horizon, toSun, sunColor, drift;
        uniform sampler2D patches;
        out vec4 result;

        void main()
        {
            vec3 d = normalize(forward.xyz + right.xyz * (uv.x * 2.0 - 1.0) + up.xyz * (uv.y * 2.0 - 1.0));
            float height = max(d.y, 0.0), low = 1.0 - height, sun = dot(d, toSun.xyz);
            vec3 color = mix(zenith.rgb, horizon.rgb, low * low * low * low);
            color += sunColor.rgb * (0.5 * smoothstep(0.9, 1.0, sun) + 2.0 * smoothstep(0.9982, 0.9988, sun));
            float cloud = texture(patches, d.xz / (height + 0.45) * 0.42 + drift.xy).g;
            vec3 cloudColor = mix(mix(horizon.rgb, vec3(1.0), 0.85), horizon.rgb, smoothstep(0.62, 0.85, cloud) * 0.7);
            result = vec4(mix(color, cloudColor, smoothstep(0.55, 0.6, cloud) * smoothstep(0.02, 0.14, height) * drift.z), 1.0);
        }
        """;

    /// <summary>Copies the picture to the window with darker corners, and where asked, blends along its edges to smooth them.</summary>
    public const string FinishFragment = """
        in vec2 uv;
        uniform sampler2D picture;
        uniform vec4 size;
        out vec4 result;

        void main()
        {
        #ifdef SMOOTH_EDGES
            const vec3 luma = vec3(0.3, 0.55, 0.15);
            vec3 centre = texelFetch(picture, ivec2(gl_FragCoord.xy), 0).rgb;
            ivec2 at = clamp(ivec2(gl_FragCoord.xy), ivec2(1), ivec2(size.xy) - 2);
            vec3 left = texelFetch(picture, at - ivec2(1, 0), 0).rgb, right = texelFetch(picture, at + ivec2(1, 0), 0).rgb;
            vec3 below = texelFetch(picture, at - ivec2(0, 1), 0).rgb, above = texelFetch(picture, at + ivec2(0, 1), 0).rgb;
            vec2 slope = vec2(dot(abs(right - left), luma), dot(abs(above - below), luma));
            float steep = slope.x + slope.y;
            vec3 along = ((below + above) * slope.x + (left + right) * slope.y) / (2.0 * steep + 1e-4);
            vec3 color = mix(centre, mix(along, (left + right + below + above) / 4.0, 0.3), min(steep * 6.0, 0.58));
        #else
            vec3 color = texelFetch(picture, ivec2(gl_FragCoord.xy), 0).rgb;
        #endif
            vec2 off = uv - 0.5;
            result = vec4(color * (1.0 - dot(off, off) * dot(off, off) * vec3(0.8, 0.7, 0.55)), 1.0);
        }
        """;

    public const string QuadVertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 texturePoint;
        layout(location = 2) in vec4 color;
        uniform mat4 viewProjection;
        out vec2 uv;
        out vec4 tint;

        void main()
        {
            uv = texturePoint;
            tint = color;
            gl_Position = viewProjection * vec4(position, 1.0);
        }
        """;

    /// <summary>
    /// Only the texel's alpha is multiplied into the colour, not the tint's. A white texel of alpha
    /// 0.5 under tint (1, 1, 1, 0) gives (0.5, 0.5, 0.5, 0): colour without cover.
    /// </summary>
    public const string QuadFragment = """
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D picture;
        out vec4 result;

        void main()
        {
            vec4 texel = texture(picture, uv);
            result = vec4(texel.rgb, 1.0) * texel.a * tint;
        }
        """;
}
