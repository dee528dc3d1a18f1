/*
 * Draws a camera's picture into an off-screen texture and then copies it over the screen through a
 * fragment shader. Callers bracket the world's drawing with Begin, which sizes the texture and
 * redirects drawing into it, and End, which restores the screen and picks one of two shaders: the
 * full effects, or a plain copy when the settings change nothing. The Set overloads pass settings
 * to the effects' shader through uniform locations looked up once in the constructor. The shaders
 * and texture live on the GPU, so the object must be created, used and disposed while the window
 * is open.
 */
using Engine.Rendering;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Applies a camera's post effects: the world is drawn into a texture, then onto the screen through one shader
/// doing exposure, contrast, saturation, a colour filter, a lookup-texture grade, a small bloom and the vignette.</summary>
sealed class PostEffects : IDisposable
{
    /// <summary>
    /// The order of steps matters: bloom reads the ungraded picture, and the lookup table sees
    /// colours after exposure, contrast and saturation. Bloom averages 25 samples spaced 3 texels
    /// apart, reaching 6 texels each way. Exposure is in stops, so 1 doubles the brightness. The
    /// table is a strip of n tiles, each n by n: red runs across a tile, green down it, and blue
    /// picks the tile. With n = 16, blue 0.5 gives 7.5, an even mix of tiles 7 and 8; blue 1 gives
    /// 15, where min keeps the second tile inside the strip.
    /// </summary>
    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D lut;
        uniform vec2 texel;
        uniform float exposure;
        uniform float contrast;
        uniform float saturation;
        uniform vec3 filterColor;
        uniform float bloomIntensity;
        uniform float bloomThreshold;
        uniform float lutContribution;
        uniform float lutSize;
        uniform float vignetteIntensity;
        uniform float vignetteSmoothness;
        uniform vec3 vignetteColor;
        out vec4 finalColor;
        vec3 grade(vec3 c)
        {
            float n = lutSize;
            vec3 s = clamp(c, 0.0, 1.0) * (n - 1.0);
            float b0 = floor(s.b);
            float b1 = min(b0 + 1.0, n - 1.0);
            vec2 at = vec2((s.r + 0.5) / (n * n), (s.g + 0.5) / n);
            vec3 low = texture(lut, at + vec2(b0 / n, 0.0)).rgb;
            vec3 high = texture(lut, at + vec2(b1 / n, 0.0)).rgb;
            return mix(low, high, s.b - b0);
        }
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            if (bloomIntensity > 0.0)
            {
                vec3 glow = vec3(0.0);
                for (int x = -2; x <= 2; x++)
                    for (int y = -2; y <= 2; y++)
                    {
                        vec3 s = texture(texture0, fragTexCoord + vec2(x, y) * texel * 3.0).rgb;
                        glow += max(s - vec3(bloomThreshold), vec3(0.0));
                    }
                c += glow / 25.0 * bloomIntensity;
            }
            c *= exp2(exposure) * filterColor;
            c = (c - 0.5) * (1.0 + contrast / 100.0) + 0.5;
            float grey = dot(c, vec3(0.2126, 0.7152, 0.0722));
            c = mix(vec3(grey), c, 1.0 + saturation / 100.0);
            if (lutContribution > 0.0)
                c = mix(c, grade(c), lutContribution);
            vec2 fromCentre = fragTexCoord - 0.5;
            float v = smoothstep(0.8, 0.8 - max(vignetteSmoothness, 0.01), length(fromCentre) * (1.0 + vignetteIntensity));
            c = mix(vignetteColor, c, mix(1.0, v, clamp(vignetteIntensity * 2.0, 0.0, 1.0)));
            finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
        }
        """;

    // The picture as it is, opaque as the effects' shader leaves it.
    const string StretchSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0); }
        """;

    readonly RlShader shader;
    readonly RlShader stretch;
    /// <summary>
    /// Uniform locations by name. Set indexes this directly, so a uniform missing from the
    /// constructor's list throws KeyNotFoundException; a new uniform has to be added there as well
    /// as in the shader.
    /// </summary>
    readonly Dictionary<string, int> locations = [];
    /// <summary>
    /// Id stays 0 until the first Begin, which is how Begin and Dispose know there is nothing to
    /// unload.
    /// </summary>
    RenderTexture2D target;

    public PostEffects()
    {
        // Passing null for the vertex shader selects Raylib's default one, which supplies
        // fragTexCoord.
        shader = Rl.LoadShaderFromMemory(null, FragmentSource);
        stretch = Rl.LoadShaderFromMemory(null, StretchSource);
        foreach (var name in (ReadOnlySpan<string>)["lut", "texel", "exposure", "contrast", "saturation", "filterColor", "bloomIntensity", "bloomThreshold",
                     "lutContribution", "lutSize", "vignetteIntensity", "vignetteSmoothness", "vignetteColor"])
            locations[name] = Rl.GetShaderLocation(shader, name);
    }

    /// <summary>
    /// Both programs are required, since the settings given to End decide which of them is used.
    /// </summary>
    public bool isValid => shader.Id > 0 && stretch.Id > 0;

    /// <summary>Starts drawing into the off-screen picture, of the given size.</summary>
    public void Begin(int width, int height)
    {
        // The texture is kept between frames and rebuilt only when the size changes. The first
        // call gets here because an unloaded target has width and height 0.
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0)
                Rl.UnloadRenderTexture(target);
            target = Rl.LoadRenderTexture(width, height);
            // Filtering belongs to the texture, so it is set again after each reload. It smooths
            // the picture when its size differs from the screen's.
            Rl.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        Rl.BeginTextureMode(target);
    }

    /// <summary>Ends the off-screen picture and draws it over the screen's size, through the effects unless they leave
    /// it as it is: then it is only stretched (filtered), which a software renderer does at a fraction of the shader's cost.</summary>
    public void End(in PostProcessSettings settings, TextureCache textures, int screenWidth, int screenHeight)
    {
        // Drawing has to leave the texture before the texture can be read as the source of the
        // copy.
        Rl.EndTextureMode();
        if (settings.isIdentity)
        {
            Rl.BeginShaderMode(stretch);
            DrawOver(screenWidth, screenHeight);
            Rl.EndShaderMode();
            return;
        }
        var lut = settings.lookupTexture;
        // The size of one texel in texture coordinates, which the bloom uses to step: 1/1280
        // across for a picture 1280 wide.
        Set("texel", new Vector2(1f / target.Texture.Width, 1f / target.Texture.Height));
        Set("exposure", settings.postExposure);
        Set("contrast", settings.contrast);
        Set("saturation", settings.saturation);
        Set("filterColor", new Vector3(settings.colorFilter.r, settings.colorFilter.g, settings.colorFilter.b));
        Set("bloomIntensity", settings.bloomIntensity);
        Set("bloomThreshold", settings.bloomThreshold);
        // Only a strip whose width is its height squared fits the shader's layout, such as 256 by
        // 16 or 1024 by 32. A 1 by 1 texture would also satisfy that equation, so the height test
        // excludes it.
        var lutOk = lut is not null && lut.height > 1 && lut.width == lut.height * lut.height;
        Set("lutContribution", lutOk ? settings.lookupContribution : 0f);
        // With no usable table the contribution is 0 and the shader skips grade, so the 16 does
        // not affect the picture.
        Set("lutSize", lutOk ? lut!.height : 16f);
        Set("vignetteIntensity", settings.vignetteIntensity);
        Set("vignetteSmoothness", settings.vignetteSmoothness);
        Set("vignetteColor", new Vector3(settings.vignetteColor.r, settings.vignetteColor.g, settings.vignetteColor.b));
        Rl.BeginShaderMode(shader);
        // The extra texture is bound after BeginShaderMode and just before the draw, because
        // Raylib forgets such bindings whenever it flushes its batch, and switching shaders can
        // flush it.
        Rl.SetShaderValueTexture(shader, locations["lut"], lutOk ? textures.Get(lut) : textures.White);
        DrawOver(screenWidth, screenHeight);
        Rl.EndShaderMode();
    }

    void DrawOver(int screenWidth, int screenHeight)
    {
        // Render textures are stored bottom-up; a negative height flips them onto the screen.
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        // The whole texture is scaled to the screen rectangle, so the two sizes need not match.
        Rl.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    /// <summary>
    /// A uniform the shader compiler removed has location -1, which OpenGL ignores.
    /// </summary>
    void Set(string name, float value) => Rl.SetShaderValue(shader, locations[name], value, ShaderUniformDataType.Float);

    void Set(string name, Vector2 value) => Rl.SetShaderValue(shader, locations[name], value, ShaderUniformDataType.Vec2);

    void Set(string name, Vector3 value) => Rl.SetShaderValue(shader, locations[name], value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        if (target.Id != 0)
            Rl.UnloadRenderTexture(target);
        Rl.UnloadShader(shader);
        Rl.UnloadShader(stretch);
    }
}
