using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Raylib_cs;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// The one material of the 3D view: vertex colour × tint × (ambient + light · max(0, n · −direction)),
/// with linear fog by distance from the eye. The light is worked out per vertex (the meshes are
/// flat-shaded, so it is even across each face), the fog per pixel, so that big triangles need no
/// cutting: on a software renderer every extra vertex costs more than the few pixel operations.
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform vec3 lightColor;
        uniform vec3 lightDir;
        out vec4 shade;
        out vec3 place;
        out vec3 local;
        void main()
        {
            local = vertexPosition;
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec4 base = vertexColor * colDiffuse;
            shade = vec4(base.rgb * (ambient + lightColor * diffuse), base.a);
            place = (matModel * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 shade;
        in vec3 place;
        in vec3 local;
        uniform vec3 viewPos;
        uniform vec3 pattern;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float fogOn;
        out vec4 finalColor;
        void main()
        {
            float d = length(place - viewPos);
            float clear = fogOn > 0.5 ? clamp((fogRange.y - d) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) : 1.0;
            vec3 rgb = shade.rgb;
            if (pattern.z > 0.5)
            {
                // A running surface (water): soft bands one unit apart, moved by the renderer's texture offset.
                float w = 0.5 + 0.5 * sin(6.2831 * (local.y * 0.5 + pattern.y) + 2.5 * sin(1.3 * local.x + 6.2831 * pattern.x));
                rgb *= 0.8 + 0.32 * w;
            }
            finalColor = vec4(mix(fogColor, rgb, clear), shade.a);
        }
        """;

    private Material _material;
    private readonly int _ambient, _lightColor, _lightDir, _viewPos, _fogColor, _fogRange, _fogOn, _pattern;
    private bool _patterned;

    public unsafe LitShader(GameLog log)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsLit = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLit) log.Write("Renderer: the lighting shader could not be built; drawing without light and fog");
        _material = Raylib.LoadMaterialDefault();
        if (IsLit) _material.Shader = shader;
        _ambient = Raylib.GetShaderLocation(shader, "ambient");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        _viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        _fogOn = Raylib.GetShaderLocation(shader, "fogOn");
        _pattern = Raylib.GetShaderLocation(shader, "pattern");
    }

    /// <summary>False when the driver refused the shader and raylib's plain one is used instead.</summary>
    public bool IsLit { get; }

    public Material Material => _material;

    /// <summary>Sets this frame's light, fog and eye position.</summary>
    public void SetFrame(RenderSettings look, Vector3 eye)
    {
        if (!IsLit) return;
        var shader = _material.Shader;
        var dir = look.LightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(look.LightDirection) : -Vector3.UnitY;
        Raylib.SetShaderValue(shader, _ambient, Rgb(look.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _lightColor, Rgb(look.LightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _lightDir, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogColor, Rgb(look.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogRange, new Vector2(look.FogStart, look.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, _fogOn, look.FogEnabled ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The scrolling surface pattern for the next draws: <paramref name="offset"/> in pattern repeats, or none
    /// (the usual plain colours). Only changes the shader when the choice changes.
    /// </summary>
    public void SetPattern(Vector2? offset)
    {
        if (!IsLit || (offset is null && !_patterned)) return;
        _patterned = offset is not null;
        var o = offset ?? Vector2.Zero;
        Raylib.SetShaderValue(_material.Shader, _pattern, new Vector3(o.X, o.Y, _patterned ? 1f : 0f), ShaderUniformDataType.Vec3);
    }

    /// <summary>The colour every vertex colour is multiplied by for the next draws.</summary>
    public unsafe void SetTint(Quillmoor.Engine.Rendering.Color tint) =>
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(tint);

    public static Raylib_cs.Color ToRaylib(Quillmoor.Engine.Rendering.Color c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public void Dispose()
    {
        Raylib.UnloadMaterial(_material);
        _material = default;
    }

    private static Vector3 Rgb(Quillmoor.Engine.Rendering.Color c) => new(c.R, c.G, c.B);

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(float.IsFinite(v) ? v : 0, 0f, 1f) * 255f);
}
