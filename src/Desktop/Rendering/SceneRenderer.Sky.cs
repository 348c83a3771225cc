using FourFronts.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = FourFronts.Engine.Rendering.Camera;

namespace FourFronts.Desktop.Rendering;

sealed partial class SceneRenderer
{
    /// <summary>Rays this far above the horizon (radians) see the full sky-top colour.</summary>
    const float SkyTopElevation = 25f * MathF.PI / 180f;

    /// <summary>
    /// The sky's colour follows the view ray's elevation: the horizon colour at the horizon, fading into the fog
    /// just below it, up to the top colour <see cref="SkyTopElevation"/> above it; rows are placed by the camera's pitch.
    /// </summary>
    static void DrawSky(EngineCamera cam, SceneLookValues look, int width, int height)
    {
        var forward = cam.Node.Forward;
        var pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        var tanHalf = MathF.Tan(Math.Clamp(cam.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        float RowOf(float elevation)
        {
            var d = Math.Clamp(elevation - pitch, -1.5f, 1.5f);
            return Math.Clamp(height * 0.5f * (1 - MathF.Tan(d) / tanHalf), -4f * height, 5f * height);
        }
        float horizon = RowOf(0), full = RowOf(SkyTopElevation), band = height * 0.06f;
        Color top = look.SkyTop.ToRaylib(), low = look.SkyHorizon.ToRaylib(), fog = look.Fog.ToRaylib();
        // The sky is opaque: blending it would only cost fill rate under software GL.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (full > 0) DrawRectangle(0, 0, width, (int)full + 1, top);
        DrawRectangleGradientV(0, (int)full, width, (int)(horizon - band - full) + 1, top, low);
        DrawRectangleGradientV(0, (int)(horizon - band), width, (int)band + 1, low, fog);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        // Below the horizon the background is already cleared to the fog colour.
    }
}
