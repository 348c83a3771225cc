using FourFronts.Engine;
using System.Numerics;
using FourFronts.Engine.Rendering;
using Raylib_cs;
using EngineCamera = FourFronts.Engine.Rendering.Camera;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Decals and particles as camera- or surface-aligned quads in one immediate batch sharing the round mark texture.
/// Decals multiply what is under them by their colour, so they keep the light and shade of the surface; lit
/// particles take the light of the air round them (<see cref="SetLight"/>).
/// </summary>
sealed partial class EffectsPass(Texture2D mark, Texture2D darkMark) : IDisposable
{
    // GL's blend factors for a darkening decal: the result is the surface times (1 − cover × (1 − colour)).
    const int DstColour = 0x0306, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    Vector3 eye;
    Colour fog;
    float density;

    /// <summary>The immediate batch has no fog of its own: quads are faded towards the fog colour here, as the lit shader would.</summary>
    public void SetFog(Vector3 eyePosition, Colour fogColour, float fogDensity) => (eye, fog, density) = (eyePosition, fogColour, fogDensity);

    Colour Fogged(Vector3 at, Colour c)
    {
        if (density <= 0) return c;
        var d = density * Vector3.Distance(eye, at);
        return Colour.Lerp(fog.WithAlpha(c.A), c, MathF.Exp(-d * d));
    }

    public void DrawDecals(List<Decal> decals)
    {
        if (decals.Count == 0) return;
        Rlgl.SetBlendFactors(DstColour, OneMinusSrcAlpha, Add);
        Rlgl.SetBlendMode(BlendMode.Custom);
        Begin(darkMark);
        foreach (var d in decals)
        {
            var world = d.Node.WorldMatrix;
            var half = d.Size * 0.5f;
            var at = world.Translation;
            Quad(at, Vector3.TransformNormal(Vector3.UnitX, world) * half, Vector3.TransformNormal(Axes.Up, world) * (half * d.Aspect), Darkening(at, d.Colour));
        }
        End();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>The decal's colour premultiplied by its cover, which thins out into the fog.</summary>
    Colour Darkening(Vector3 at, Colour c)
    {
        var cover = c.A;
        if (density > 0)
        {
            var d = density * Vector3.Distance(eye, at);
            cover *= MathF.Exp(-d * d);
        }
        return new Colour(c.R * cover, c.G * cover, c.B * cover, cover);
    }

    public void DrawParticles(List<ParticleEffect> effects, EngineCamera cam)
    {
        var any = false;
        foreach (var e in effects) any |= e.AliveCount > 0;
        if (!any) return;
        var right = cam.Node.Right;
        var up = cam.Node.Up;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Begin();
        foreach (var e in effects)
        {
            var unlit = e.Unlit;
            foreach (ref readonly var p in e.Particles)
                Quad(p.Position, right * p.Size, up * p.Size, unlit ? p.Colour : Fogged(p.Position, Lit(p.Position, p.Colour)));
        }
        End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    void Begin() => Begin(mark);

    static void Begin(Texture2D texture)
    {
        Rlgl.DisableBackfaceCulling();
        // Begin resets the texture when the draw mode changes, so the texture comes second.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
    }

    static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void Quad(Vector3 c, Vector3 right, Vector3 up, Colour colour)
    {
        var (r, g, b, a) = colour.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Corner(c - right - up, 0, 1);
        Corner(c + right - up, 1, 1);
        Corner(c + right + up, 1, 0);
        Corner(c - right + up, 0, 0);
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() { }
}
