using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Kits.Player;

namespace FourFronts.Game.Hud;

/// <summary>A red mark on a ring round the crosshair, on the side the last hit came from; it fades over <see cref="showTime"/>.</summary>
public sealed class DamageIndicator : Component
{
    public PlayerController? player;
    public UiImage? mark;
    public float radius = 150f;
    public float showTime = 1.2f;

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
        if (flat.LengthSquared() < 1e-6f) flat = Vector2.UnitY;
        if (mark.Owner.GetComponent<RectBox>() is { } box) box.AnchoredPosition = Vector2.Normalize(flat) * radius;
        mark.Color = mark.Color.WithAlpha(0.85f * (1f - age / showTime));
        if (!mark.Owner.ActiveSelf) mark.Owner.Show();
    }
}
