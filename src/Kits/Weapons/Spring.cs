namespace FourFronts.Kits.Weapons;

/// <summary>
/// A damped spring on one value: a kick gives it speed, and it swings back to 0 and settles. Stepped in slices of
/// at most 1/120 s so that a long frame neither overshoots wildly nor blows up.
/// </summary>
struct Spring
{
    public float Value, Speed;

    /// <param name="stiffness">Pull back per unit away from rest (1/s²): its root is the swing's pace in radians a second.</param>
    /// <param name="damping">Drag on the speed (1/s): twice the root of the stiffness settles without a swing past rest.</param>
    public void Step(float seconds, float stiffness, float damping)
    {
        while (seconds > 0f)
        {
            var dt = MathF.Min(seconds, 1f / 120f);
            Speed += (-stiffness * Value - damping * Speed) * dt;
            Value += Speed * dt;
            seconds -= dt;
        }
    }

    public readonly bool AtRest(float within) => MathF.Abs(Value) < within && MathF.Abs(Speed) < within * 10f;

    public void Stop() => Value = Speed = 0f;
}
