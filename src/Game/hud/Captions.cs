using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus;

namespace FourFronts.Game.Hud;

/// <summary>
/// With captions on, names the sounds that matter and that the eyes may miss: gunfire from out of sight (and from
/// which side), an explosion close by. A caption stays <see cref="showTime"/> seconds; the texts are fixed.
/// </summary>
public sealed class Captions : Component
{
    public UiText? caption;
    public float showTime = 2.5f;
    /// <summary>Explosions closer than this many metres are captioned.</summary>
    public float nearExplosion = 25f;

    double shownAt = double.NegativeInfinity;

    protected override void OnStart() => caption?.Owner.Hide();

    protected override void OnAfterUpdate()
    {
        if (caption == null) return;
        if (Options.Captions.Read(Runtime.Settings) && Heard() is { } text)
        {
            caption.Text = text;
            shownAt = Time.UnscaledTime;
        }
        var show = Time.UnscaledTime - shownAt <= showTime;
        if (show != caption.Owner.ActiveSelf) caption.Owner.SetActive(show);
    }

    // The first sound started this frame that deserves a caption.
    string? Heard()
    {
        var camera = Runtime.Rendering.MainCamera;
        if (camera == null) return null;
        var voices = Runtime.Audio.Voices;
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.Elapsed > 0 || v.Position is not { } at) continue;
            var name = v.Clip.Name;
            if (name.StartsWith("explosion", StringComparison.Ordinal))
            {
                if ((at - camera.Node.Position).Length() <= nearExplosion) return "[EXPLOSION CLOSE BY]";
                continue;
            }
            if (!name.StartsWith("shot", StringComparison.Ordinal)) continue;
            var view = camera.WorldToViewport(at, 16f / 9f);
            if (view.Z > 0 && view.X is > 0f and < 1f && view.Y is > 0f and < 1f) continue;
            var side = System.Numerics.Vector3.Dot(at - camera.Node.Position, camera.Node.Right);
            return view.Z <= 0 && MathF.Abs(side) < 3f ? "[GUNFIRE BEHIND YOU]" : side < 0 ? "[GUNFIRE, LEFT]" : "[GUNFIRE, RIGHT]";
        }
        return null;
    }
}
