/*
 * Works out each position from a fixed start and the elapsed time instead of moving pieces step by
 * step. OnCreated draws the starts, speeds and sway phases from a constant seed, and OnEnabled
 * rewinds the clock, so each showing follows the same paths. The arrays take their length from
 * pieces at creation, so pieces must be filled before that and not grow afterwards.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus;

/// <summary>Paper bits falling over the whole screen, drawn in the canvas so they show over the backdrop.</summary>
public sealed class ConfettiRain : Component
{
    public RectBox[] pieces = [];
    public float fallSpeed = 160f;

    Vector2[] start = [];
    float[] speed = [], sway = [];
    float elapsed;

    protected override void OnCreated()
    {
        var rng = new Random(7);
        start = new Vector2[pieces.Length];
        speed = new float[pieces.Length];
        sway = new float[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            start[i] = new Vector2(rng.NextSingle() * Canvas.Width, Canvas.Height + rng.NextSingle() * Canvas.Height);
            speed[i] = fallSpeed * (0.6f + 0.8f * rng.NextSingle());
            sway[i] = rng.NextSingle() * MathF.Tau;
        }
    }

    protected override void OnEnabled() => elapsed = 0;

    protected override void OnUpdate()
    {
        elapsed += Time.DeltaTime;
        // The extra 40 splits into 20 below and 20 above the screen, so the jump happens out of
        // sight. On a canvas 720 high the span is 760, and a piece at -30 reappears at 730.
        var span = Canvas.Height + 40f;
        for (var i = 0; i < pieces.Length; i++)
        {
            var fallen = start[i].Y - speed[i] * elapsed;
            // Bits that left the bottom come in again from the top.
            var y = fallen < -20f ? fallen + span * MathF.Ceiling((-20f - fallen) / span) : fallen;
            var x = start[i].X + 24f * MathF.Sin(elapsed * 2f + sway[i]);
            pieces[i].AnchoredPosition = new Vector2(x, y);
        }
    }
}
