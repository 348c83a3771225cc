using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Kits.Player;

namespace FourFronts.Game.Hud;

/// <summary>A red arc on a ring round the crosshair, on the side the last hit came from; it fades over <see cref="showTime"/>.</summary>
public sealed class DamageIndicator : Component
{
    public PlayerController? player;
    /// <summary>The middle of the arc; <see cref="arc"/> are its other dots, children of the mark, placed at <see cref="ArcSteps"/>.</summary>
    public UiImage? mark;
    public UiImage[] arc = [];
    public float radius = 150f;
    public float showTime = 1.2f;

    /// <summary>Angles in radians from the middle of the arc of its other dots, in pairs outward.</summary>
    public static readonly float[] ArcSteps = [0.07f, -0.07f, 0.14f, -0.14f, 0.21f, -0.21f];

    /// <summary>The size of dot <paramref name="index"/> (0 the middle): the arc tapers toward its ends.</summary>
    public static float ArcDotSize(int index) => 20f - 3f * ((index + 1) / 2);

    protected override void OnStart() => player ??= Runtime.FindComponent<PlayerController>();

    protected override void OnAfterUpdate()
    {
        if (mark == null) return;
        var age = player == null ? float.PositiveInfinity : (float)(Time.Time - player.LastDamageTime);
        if (age < 0 || age > showTime)
        {
            if (mark.Owner.ActiveSelf) mark.Owner.Hide();
            return;
        }
        var local = player!.Node.InverseTransformDirection(player.LastDamageSource - player.Node.Position);
        var flat = new Vector2(local.X, -local.Z);
        if (flat.LengthSquared() < 1e-6f) flat = new Vector2(0, 1);
        var angle = MathF.Atan2(flat.Y, flat.X);
        var middle = Ring(angle);
        if (mark.Owner.GetComponent<RectBox>() is { } box) box.AnchoredPosition = middle;
        var alpha = 0.85f * (1f - age / showTime);
        mark.Color = mark.Color.WithAlpha(alpha);
        for (var i = 0; i < arc.Length && i < ArcSteps.Length; i++)
        {
            if (arc[i].Owner.GetComponent<RectBox>() is { } dot) dot.AnchoredPosition = Ring(angle + ArcSteps[i]) - middle;
            arc[i].Color = arc[i].Color.WithAlpha(alpha);
        }
        if (!mark.Owner.ActiveSelf) mark.Owner.Show();
    }

    Vector2 Ring(float angle) => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
}
