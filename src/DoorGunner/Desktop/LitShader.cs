using System.Numerics;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>
/// The mesh shader: base colour × texture × vertex colour, lit by a sky/ground ambient, the sun and an
/// optional second light, with an optional picture of the surroundings reflected at grazing angles, then
/// exponential-squared fog by distance from the eye. Unlit meshes skip the light and the reflection.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 fillDir;
        uniform vec3 fillColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPos;
        uniform float lit;
        uniform sampler2D specCube;
        uniform float specStrength;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 rgb = base.rgb;
            if (lit > 0.5)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                light += sunColor * max(dot(n, sunDir), 0.0);
                light += fillColor * max(dot(n, fillDir), 0.0);
                rgb *= light;
                if (specStrength > 0.0)
                {
                    // The reflected view ray looks the picture up by heading and height, strongest at grazing angles.
                    vec3 v = normalize(fragPosition - viewPos);
                    vec3 r = reflect(v, n);
                    vec2 uv = vec2(atan(r.z, r.x) / 6.2831853 + 0.5, acos(clamp(r.y, -1.0, 1.0)) / 3.1415927);
                    float grazing = pow(1.0 - max(dot(-v, n), 0.0), 5.0);
                    rgb += texture(specCube, uv).rgb * specStrength * (0.25 + 0.75 * grazing);
                }
            }
            float fd = fogDensity * length(viewPos - fragPosition);
            rgb = mix(fogColor, rgb, clamp(exp(-fd * fd), 0.0, 1.0));
            finalColor = vec4(rgb, base.a);
        }
        """;

    /// <summary>The material map slot the reflection picture is bound to.</summary>
    public const MaterialMapIndex ReflectionMap = MaterialMapIndex.Metalness;

    /// <summary>How much of the reflection picture is added to a lit surface facing the eye; more at grazing angles.</summary>
    public const float ReflectionStrength = 0.16f;

    private readonly int _sunDir, _sunColor, _fillDir, _fillColor, _ambientSky, _ambientGround, _fogColor, _fogDensity, _viewPos, _lit, _specStrength;
    private float _litValue = -1f;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        if (!Raylib.IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The mesh shader did not compile.");
        }
        _sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _fillDir = Raylib.GetShaderLocation(Shader, "fillDir");
        _fillColor = Raylib.GetShaderLocation(Shader, "fillColor");
        _ambientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _lit = Raylib.GetShaderLocation(Shader, "lit");
        _specStrength = Raylib.GetShaderLocation(Shader, "specStrength");
        // Drawing a mesh binds each material map to its slot and names the slot to the sampler at this location.
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(Shader, "specCube");
    }

    public Shader Shader { get; }

    /// <summary>The values shared by every mesh of a frame. Directions point towards the lights.</summary>
    public void SetFrame(in FrameLighting l)
    {
        SetVec3(_sunDir, l.SunDirection);
        SetVec3(_sunColor, l.SunColor);
        SetVec3(_fillDir, l.FillDirection);
        SetVec3(_fillColor, l.FillColor);
        SetVec3(_ambientSky, l.AmbientSky);
        SetVec3(_ambientGround, l.AmbientGround);
        SetVec3(_fogColor, l.FogColor);
        float density = l.FogDensity;
        Raylib.SetShaderValue(Shader, _fogDensity, &density, ShaderUniformDataType.Float);
        SetVec3(_viewPos, l.Eye);
        float spec = l.Reflection ? ReflectionStrength : 0f;
        Raylib.SetShaderValue(Shader, _specStrength, &spec, ShaderUniformDataType.Float);
    }

    public void SetLit(bool lit)
    {
        float v = lit ? 1f : 0f;
        if (v != _litValue)
        {
            _litValue = v;
            Raylib.SetShaderValue(Shader, _lit, &v, ShaderUniformDataType.Float);
        }
    }

    private void SetVec3(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
