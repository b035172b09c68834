/*
 * Two vertex and fragment pairs: one for flat triangles placed in screen units, one for solid
 * meshes moved by bones. Within a pair the outputs of the vertex shader must match the fragment
 * shader's inputs by name and type. The layout locations fix the order in which vertex attributes
 * are bound, and uniforms are found by name, so a change to either must be made in the calling
 * code as well.
 */
namespace Carom.Desktop;

/// <summary>The renderer's GLSL. Every colour that leaves a shader is premultiplied.</summary>
internal static class Shaders
{
    /// <summary>
    /// Positions count from the lower left corner in the units of screen: with a width of 800, x =
    /// 200 becomes 200 / 800 * 2 - 1 = -0.5.
    /// </summary>
    public const string FlatVertex = """
        #version 330 core
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 tint;
        layout(location = 3) in float textured;
        uniform vec2 screen;
        out vec2 surfaceUv;
        out vec4 surfaceTint;
        out float surfaceTextured;
        void main()
        {
            // Pictures are stored top row first; the list counts up from their bottom.
            surfaceUv = vec2(uv.x, 1.0 - uv.y);
            surfaceTint = tint;
            surfaceTextured = textured;
            gl_Position = vec4(position / screen * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Untextured triangles take a white texel, so the tint alone colours them. The tint must
    /// already be premultiplied for the product to be. Discarded pixels leave the stencil untouched
    /// as well as the colour, so a cutoff above 0 lets a picture's shape cut a stencil; at 0
    /// nothing is discarded.
    /// </summary>
    public const string FlatFragment = """
        #version 330 core
        in vec2 surfaceUv;
        in vec4 surfaceTint;
        in float surfaceTextured;
        uniform sampler2D picture;
        uniform float alphaCutoff;
        out vec4 colour;
        void main()
        {
            vec4 texel = surfaceTextured > 0.5 ? texture(picture, surfaceUv) : vec4(1.0);
            colour = texel * surfaceTint;
            if (colour.a < alphaCutoff)
                discard;
        }
        """;

    /// <summary>
    /// A bone is four texels, the columns of its matrix: with firstBone 10, index 2 starts at texel
    /// 48. The index is rounded and clamped to the mesh's own bones. A blend of 0.25 takes three
    /// quarters of the first bone and a quarter of the second. There is no perspective, as w stays
    /// 1; depthRange maps its x to -1 and its y to 1, so the two must differ. A swell of 0 leaves
    /// the mesh as it is.
    /// </summary>
    public const string SolidVertex = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 colour;
        layout(location = 3) in vec2 bones;
        layout(location = 4) in float blend;
        layout(location = 5) in float outlineShare;
        layout(location = 6) in vec2 uv;
        uniform samplerBuffer boneMatrices;
        uniform int firstBone;
        uniform int boneCount;
        uniform mat4 worldToScreen;
        uniform vec2 screen;
        uniform vec2 depthRange;
        uniform float swell;
        out vec3 worldNormal;
        out vec4 vertexColour;
        out vec2 surfaceUv;

        mat4 bone(float index)
        {
            int at = (firstBone + clamp(int(index + 0.5), 0, boneCount - 1)) * 4;
            return mat4(texelFetch(boneMatrices, at), texelFetch(boneMatrices, at + 1),
                texelFetch(boneMatrices, at + 2), texelFetch(boneMatrices, at + 3));
        }

        void main()
        {
            mat4 toWorld = bone(bones.x);
            if (blend > 0.0)
                toWorld = toWorld * (1.0 - blend) + bone(bones.y) * blend;
            // The outline is the mesh blown up along its normals, in the mesh's own units.
            vec4 world = toWorld * vec4(position + normal * swell * outlineShare, 1.0);
            vec4 onScreen = worldToScreen * world;
            float depth = (onScreen.z - depthRange.x) / (depthRange.y - depthRange.x);
            gl_Position = vec4(onScreen.xy / screen * 2.0 - 1.0, depth * 2.0 - 1.0, 1.0);
            worldNormal = mat3(toWorld) * normal;
            vertexColour = colour;
            surfaceUv = uv;
        }
        """;

    /// <summary>
    /// Mode 1 fills with ink, which must come premultiplied; mode 0 is opaque two-tone shading;
    /// other values draw a tinted, optionally textured surface. In mode 0 the vertex alpha is not
    /// opacity but how strongly shade acts: at 0 the vertex looks lit from every side, at 1 a shade
    /// of 0.5 halves the colour of the dark side. In the last case colours come in straight and are
    /// premultiplied here, and additive clears alpha so that premultiplied blending adds the colour
    /// without dimming what lies behind.
    /// </summary>
    public const string SolidFragment = """
        #version 330 core
        in vec3 worldNormal;
        in vec4 vertexColour;
        in vec2 surfaceUv;
        uniform int mode;
        uniform vec4 materialColour;
        uniform vec3 shade;
        uniform vec3 light;
        uniform vec4 ink;
        uniform sampler2D picture;
        uniform int textured;
        uniform vec4 textureTransform;
        uniform int additive;
        out vec4 colour;
        void main()
        {
            if (mode == 1)
            {
                colour = ink;
                return;
            }

            if (mode == 0)
            {
                // Two tones: lit or in shade, with the edge between them smoothed over one pixel.
                float facing = dot(normalize(worldNormal), light);
                float edge = max(fwidth(facing), 0.0001);
                float lit = smoothstep(-edge, edge, facing);
                vec3 base = vertexColour.rgb * materialColour.rgb;
                vec3 tone = mix(vec3(1.0), shade, vertexColour.a * (1.0 - lit));
                colour = vec4(base * tone, 1.0);
                return;
            }

            vec4 straight = vertexColour * materialColour;
            vec4 texel = vec4(1.0);
            if (textured != 0)
            {
                vec2 at = surfaceUv * textureTransform.xy + textureTransform.zw;
                texel = texture(picture, vec2(at.x, 1.0 - at.y));
            }

            colour = texel * vec4(straight.rgb * straight.a, straight.a);
            if (additive != 0)
                colour.a = 0.0;
        }
        """;
}
