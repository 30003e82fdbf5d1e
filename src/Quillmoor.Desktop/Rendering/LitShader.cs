using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Raylib_cs;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// The one material of the 3D view: vertex colour × tint × (ambient + light · max(0, n · −direction)),
/// with linear fog by depth along the view. The light is worked out per vertex (the meshes are
/// flat-shaded, so it is even across each face). Depth is a plane distance, so it is exact when it is
/// worked out per vertex and interpolated: big triangles need no cutting, and each pixel does one
/// multiply-add for its fog instead of a distance.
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
        uniform vec3 viewPos;
        uniform vec3 viewDir;
        out vec4 shade;
        out float depth;
        out vec3 local;
        void main()
        {
            local = vertexPosition;
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec4 base = vertexColor * colDiffuse;
            shade = vec4(base.rgb * (ambient + lightColor * diffuse), base.a);
            depth = dot((matModel * vec4(vertexPosition, 1.0)).xyz - viewPos, viewDir);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 shade;
        in float depth;
        in vec3 local;
        uniform vec3 pattern;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            float fog = clamp((depth - fogRange.x) * fogRange.y, 0.0, 1.0);
            vec3 rgb = shade.rgb;
            if (pattern.z > 0.5)
            {
                // A running surface (water): soft bands one unit apart, moved by the renderer's texture offset.
                float w = 0.5 + 0.5 * sin(6.2831 * (local.y * 0.5 + pattern.y) + 2.5 * sin(1.3 * local.x + 6.2831 * pattern.x));
                rgb *= 0.8 + 0.32 * w;
            }
            finalColor = vec4(mix(rgb, fogColor, fog), shade.a);
        }
        """;

    private Material _material;
    private readonly int _ambient, _lightColor, _lightDir, _viewPos, _viewDir, _fogColor, _fogRange, _pattern;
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
        _viewDir = Raylib.GetShaderLocation(shader, "viewDir");
        _pattern = Raylib.GetShaderLocation(shader, "pattern");
    }

    /// <summary>False when the driver refused the shader and raylib's plain one is used instead.</summary>
    public bool IsLit { get; }

    public Material Material => _material;

    /// <summary>Sets this frame's light, fog, eye position and viewing direction.</summary>
    public void SetFrame(RenderSettings look, Vector3 eye, Vector3 viewDirection)
    {
        if (!IsLit) return;
        var shader = _material.Shader;
        var dir = look.LightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(look.LightDirection) : -Vector3.UnitY;
        Raylib.SetShaderValue(shader, _ambient, Rgb(look.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _lightColor, Rgb(look.LightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _lightDir, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogColor, Rgb(look.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _viewDir, viewDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogRange, FogRange(look), ShaderUniformDataType.Vec2);
    }

    /// <summary>Fog start and one over its length; fog that is off has no length to cover.</summary>
    public static Vector2 FogRange(RenderSettings look)
    {
        if (!look.FogEnabled) return new Vector2(0f, 0f);
        return new Vector2(look.FogStart, 1f / MathF.Max(look.FogEnd - look.FogStart, 0.001f));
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
