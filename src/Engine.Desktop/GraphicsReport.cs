/*
 * Reads the OpenGL version and the current monitor's refresh rate into one record, which needs the
 * window to be open.
 */
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The facts of the open window's graphics context.</summary>
internal static class GraphicsReport
{
    public static GraphicsFacts Read()
    {
        // OpenGL 3.3, for example, gives OpenGLCore, version 3.3 and shader level 35; a version
        // not listed gives Null, 0.0 and level 0.
        var (api, version, shaderLevel) = Rlgl.GetVersion() switch
        {
            GlVersion.OpenGl11 => (GraphicsApi.OpenGLCore, new Version(1, 1), 10),
            GlVersion.OpenGl21 => (GraphicsApi.OpenGLCore, new Version(2, 1), 30),
            GlVersion.OpenGl33 => (GraphicsApi.OpenGLCore, new Version(3, 3), 35),
            GlVersion.OpenGl43 => (GraphicsApi.OpenGLCore, new Version(4, 3), 50),
            GlVersion.OpenGlEs20 => (GraphicsApi.OpenGLES2, new Version(2, 0), 30),
            _ => (GraphicsApi.Null, new Version(0, 0), 0),
        };
        var monitor = Raylib.GetCurrentMonitor();
        return new GraphicsFacts("OpenGL", "", 0, api, version, $"OpenGL {version}", shaderLevel, Raylib.GetMonitorRefreshRate(monitor));
    }
}
