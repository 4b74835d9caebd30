/*
 * Compiles the two GL programs that share one vertex stage, and sets their uniforms. The
 * constructor loads both and looks up the uniform locations, which the setters then use. Light
 * values go to the lit program alone, while the texture transform goes to whichever program the
 * next mesh uses. A GL context must exist from construction until Dispose.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The two mesh shaders: lit (one directional light plus ambient) and unlit. Engine texture
/// coordinates have v = 0 at the image's bottom; uploaded images start at their top row, hence the flip.</summary>
internal sealed class Shaders : IDisposable
{
    /// <summary>
    /// Raylib binds attributes and uniforms such as vertexPosition, mvp and matNormal by these
    /// names, so renaming one cuts it off. The tiling is applied before the flip: v = 0.25 with
    /// scale 2 and offset 0.1 gives 0.6, sampled at 0.4.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The light direction points away from the light, hence the minus. Faces turned away are
    /// clamped to 0 and get ambient only; with ambient 0.2, light 1 and a cosine of 0.5, albedo is
    /// multiplied by 0.7. Alpha is not lit.
    /// </summary>
    private const string LitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            finalColor = vec4(albedo.rgb * (ambient + lightColor * diffuse), albedo.a);
        }
        """;

    private const string UnlitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """;

    public Shaders()
    {
        Lit = Raylib.LoadShaderFromMemory(Vertex, LitFragment);
        Unlit = Raylib.LoadShaderFromMemory(Vertex, UnlitFragment);
        _lightDirection = Raylib.GetShaderLocation(Lit, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Lit, "lightColor");
        _ambient = Raylib.GetShaderLocation(Lit, "ambient");
        _litUv = Raylib.GetShaderLocation(Lit, "uvTransform");
        _unlitUv = Raylib.GetShaderLocation(Unlit, "uvTransform");
    }

    /// <summary>
    /// Locations belong to one linked program, so uvTransform needs one for each shader.
    /// </summary>
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _litUv;
    private readonly int _unlitUv;

    public Shader Lit { get; }
    public Shader Unlit { get; }

    /// <summary>
    /// Uniforms stay in the program until set again, so one call serves all lit meshes drawn after
    /// it.
    /// </summary>
    public void SetLight(System.Numerics.Vector3 direction, System.Numerics.Vector3 color, System.Numerics.Vector3 ambient)
    {
        Raylib.SetShaderValue(Lit, _lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Lit, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Lit, _ambient, ambient, ShaderUniformDataType.Vec3);
    }

    public void SetUvTransform(bool lit, System.Numerics.Vector4 scaleOffset) =>
        Raylib.SetShaderValue(lit ? Lit : Unlit, lit ? _litUv : _unlitUv, scaleOffset, ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        Raylib.UnloadShader(Lit);
        Raylib.UnloadShader(Unlit);
    }
}
